using Hexorra.Framework;

namespace Hexorra.Play;

/// <summary>"Play a code": opens the level whose code is on the clipboard; back leads to this screen again.</summary>
public sealed class ButtonPlayCode : MyButton
{
    public const string Label = "Play a code";

    /// <summary>Where back and the complete dialog lead from the shared level; set in the scene.</summary>
    public int returnScene;

    protected override void Start()
    {
        base.Start();
        // A code given on the command line is played as if pasted here.
        if (CodePlay.TakePending() is { } code) CodePlay.Play(code, returnScene);
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CodePlay.PlayClipboard(returnScene);
    }
}
