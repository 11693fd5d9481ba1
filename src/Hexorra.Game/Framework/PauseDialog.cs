using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The pause window of the game screen: resume, replay, home, the audio switches and the level's code (the other
/// buttons are bound by its template). Replay asks the game screen's controller to put every piece back in the
/// tray; copy code asks it to put the level's code on the clipboard.
/// </summary>
public sealed class PauseDialog : Dialog
{
    /// <summary>What replaying means on the game screen; its controller sets it when it comes up.</summary>
    public static Action? replayRequested
    {
        get => EngineLocal<FrameworkHooks>.ValueOrNull?.replayRequested;
        set { if (EngineLocal<FrameworkHooks>.ValueOrNull is { } hooks) hooks.replayRequested = value; }
    }

    /// <summary>Puts the code of the level on the board on the clipboard; the game screen's controller sets it.</summary>
    public static Action? copyCodeRequested
    {
        get => EngineLocal<FrameworkHooks>.ValueOrNull?.copyCodeRequested;
        set { if (EngineLocal<FrameworkHooks>.ValueOrNull is { } hooks) hooks.copyCodeRequested = value; }
    }

    /// <summary>The dialog stays open: the toast says the code is on the clipboard.</summary>
    public void OnCopyCodeClick()
    {
        Sound.ButtonClick();
        copyCodeRequested?.Invoke();
    }

    public void OnReplayClick()
    {
        Close();
        Sound.ButtonClick();
        replayRequested?.Invoke();
    }
}
