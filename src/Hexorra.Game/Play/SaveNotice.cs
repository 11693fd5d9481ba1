using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// Tells the player, once and calmly, when their progress is not reaching the disk: another window has the data
/// folder, or the folder refuses writes. It fades in above everything, stays a few seconds and goes; the game
/// plays on either way.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string FolderInUseText = "Hexorra is already open on this folder,\nso this window will not save progress.";
    public const string CannotWriteText = "Progress cannot be saved right now:\nthe data folder is read-only or full.";
    public const float FadeIn = 0.4f, Hold = 6f, FadeOut = 0.8f;

    public CanvasGroup? group;
    public Text? message;

    readonly HashSet<SaveProblem> told = new();
    float shownFor = -1f;

    /// <summary>Whether the notice is on screen now.</summary>
    public bool IsShowing => shownFor >= 0f;

    protected override void Awake() => SetVisible(0f);

    protected override void Update()
    {
        var problem = Prefs.Problem;
        if (problem != SaveProblem.None && told.Add(problem)) Show(problem == SaveProblem.FolderInUse);
        if (shownFor < 0f) return;
        // Real time: a paused game (time scale 0) still shows and hides the notice.
        shownFor += Time.unscaledDeltaTime;
        float alpha = shownFor < FadeIn ? shownFor / FadeIn
                    : shownFor < FadeIn + Hold ? 1f
                    : 1f - (shownFor - FadeIn - Hold) / FadeOut;
        if (alpha <= 0f) { shownFor = -1f; alpha = 0f; }
        SetVisible(alpha);
        if (shownFor >= 0f) TopLayer.Raise(transform);
    }

    void Show(bool folderInUse)
    {
        // The log keeps the English words whatever the player reads.
        string english = folderInUse ? FolderInUseText : CannotWriteText;
        Log.Info("Told the player: " + english.Replace('\n', ' '));
        LanguageRow.Write(message, row => folderInUse ? row.FolderInUseInfo : row.CannotSaveInfo, english);
        shownFor = 0f;
    }

    void SetVisible(float alpha)
    {
        if (group != null) group.alpha = alpha;
        foreach (var child in transform.Children.ToArray()) child.node.SetActive(alpha > 0f);
    }
}
