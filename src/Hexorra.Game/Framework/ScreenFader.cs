using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The full-screen black that scene changes pass through. It lives in the persistent set, so it is still there to
/// fade the new scene in. Its state machine has the clear state, "fade_out" into black ("ScreenFader_Out") and
/// "fade_in" back to clear; the scene gives it the clips.
/// </summary>
public sealed class ScreenFader : Component
{
    public const float DURATION = 0.37f;
    public const string BlackState = "ScreenFader_Out";

    public static ScreenFader instance { get => Instance<ScreenFader>.Value!; set => Instance<ScreenFader>.Value = value; }

    public Image image = null!;
    public Animator anim = null!;

    protected override void Awake()
    {
        instance = this;
        image ??= GetComponent<Image>()!;
        anim ??= GetComponent<Animator>()!;
        SceneLoader.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneLoader.sceneLoaded -= OnSceneLoaded;

    public void FadeOut(Action? onComplete)
    {
        anim.SetTrigger("fade_out");
        ShowImage(true);
        Timer.Schedule(this, DURATION, () =>
        {
            // The time of the fade is up: the screen is black, whatever frame the clip ended on.
            if (!anim.GetCurrentAnimatorStateInfo().IsName(BlackState)) anim.Play(BlackState);
            onComplete?.Invoke();
        });
    }

    public void FadeIn(Action? onComplete)
    {
        anim.SetTrigger("fade_in");
        Timer.Schedule(this, DURATION, () =>
        {
            ShowImage(false);
            onComplete?.Invoke();
        });
    }

    public void GotoScene(int sceneIndex) => FadeOut(() => CUtils.LoadScene(sceneIndex, false));

    public bool IsBlack => anim.GetCurrentAnimatorStateInfo().IsName(BlackState);

    void OnSceneLoaded(int index)
    {
        if (IsBlack) FadeIn(null);
    }

    void ShowImage(bool on)
    {
        image.enabled = on;
        if (on) KeepOnTop();
    }

    protected override void Update()
    {
        if (image.enabled) KeepOnTop();
    }

    /// <summary>The black covers everything, also what a new scene adds after the persistent set.</summary>
    void KeepOnTop()
    {
        var root = transform;
        while (root.Parent != null) root = root.Parent;
        var roots = Engine.Require().Roots;
        if (roots.Count > 0 && roots[^1] != root) root.SetAsLastSibling();
    }
}
