using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The pause window of the game screen: resume, replay, home and the audio switches (the other buttons are bound
/// by its template). Replay asks the game screen's controller to put every piece back in the tray.
/// </summary>
public sealed class PauseDialog : Dialog
{
    /// <summary>What replaying means on the game screen; its controller sets it when it comes up.</summary>
    public static Action? replayRequested
    {
        get => EngineLocal<FrameworkHooks>.ValueOrNull?.replayRequested;
        set { if (EngineLocal<FrameworkHooks>.ValueOrNull is { } hooks) hooks.replayRequested = value; }
    }

    public void OnReplayClick()
    {
        Close();
        Sound.ButtonClick();
        replayRequested?.Invoke();
    }
}
