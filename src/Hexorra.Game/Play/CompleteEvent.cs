using System.Collections;
using System.Globalization;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The level-complete panel: rates the play when it opens, reveals the stars one by one with their sound,
/// plays the win animation and then shows its buttons.
/// </summary>
public sealed class CompleteEvent : Component
{
    public Node? completeCircle;
    public Animator? completeani;
    public int shuffle = 2;
    public Text? levelText;
    public Text? completedText;
    public Node[] star = Array.Empty<Node>();
    public Node[] bottomButton = Array.Empty<Node>();

    protected override void OnEnable()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.dontExit = true;
        TextTrans();
        foreach (var button in bottomButton) button.SetActive(false);
        var effects = EffectEvent.Instance;
        effects.GradeCheck();
        effects.StarCountSave();
        CancelCallLater(nameof(OnObject));
        CallLater(nameof(OnObject), 1.0f);
    }

    /// <summary>The back key may close dialogs again once this panel is gone (the star data can outlive it).</summary>
    protected override void OnDestroy()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.dontExit = false;
    }

    public void TextTrans()
    {
        var row = LanguageRow.Current();
        int level = MainController.instance.IsLive() ? MainController.instance.level : GameState.chosenLevel;
        LanguageRow.Write(levelText, row, TryOut.Current?.title ?? LanguageRow.LevelName(row) + level.ToString(CultureInfo.InvariantCulture));
        LanguageRow.Write(completedText, row, LanguageRow.Completed(row));
    }

    public void OnObject()
    {
        completeCircle?.SetActive(true);
        StartRoutine(StarOn());
        AniChange();
    }

    public void AniChange()
    {
        EffectEvent.Instance.CompleteBlastOn();
        if (completeani != null && shuffle > 1) completeani.SetTrigger("Win" + Rng.Range(1, shuffle).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One star every 0.5 s, then the buttons 1.0 s after the last.</summary>
    public IEnumerator StarOn()
    {
        var effects = EffectEvent.Instance;
        for (int i = 0; i < effects.currentStarCount && i < star.Length; i++)
        {
            star[i].SetActive(true);
            Sound.Effect(Sound.Others.star, 1f);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(1.0f);
        if (effects.stageNo == Const.MAX_LEVEL)
        {
            if (bottomButton.Length > 2) bottomButton[2].SetActive(true);
        }
        else
        {
            foreach (var button in bottomButton) button.SetActive(true);
        }
    }

    public void CompleteClose()
    {
        var effects = EffectEvent.Instance;
        effects.StarCountSave();
        completeani?.SetTrigger("Idle");
        completeCircle?.SetActive(false);
        effects.ClearBGOff();
        effects.CompleteBlastOff();
        effects.starCount = 0;
        foreach (var s in star) s.SetActive(false);
    }
}
