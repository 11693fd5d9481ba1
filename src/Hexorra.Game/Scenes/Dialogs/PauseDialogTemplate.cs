using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>The pause dialog: resume, replay and home on the first row; the music and sound switches and the level's code below.</summary>
public static class PauseDialogTemplate
{
    public static readonly Template template = new("PauseDialog", _ => Build());

    static Node Build()
    {
        var (dialog, frame) = DialogFrame.Build<PauseDialog>("PauseDialog", new Vector2(600f, 560f));
        frame.Title(dialog, row => row.Pause);
        frame.FocusFirst(frame.Round("Resume", "play", new Vector2(-170f, 70f), Palette.Confirm, dialog.Close, 140f));
        frame.Round("Replay", "replay", new Vector2(0f, 70f), Palette.Primary, dialog.OnReplayClick, 140f);
        var home = frame.Round("Home", "home", new Vector2(170f, 70f), Palette.Calm, null, 140f).gameObject.AddComponent<ButtonGotoScene>();
        // Home is the world screen, wherever the home button is pressed (the level-complete dialog's leads there too).
        home.sceneIndex = GameScenes.Worlds;
        home.useScreenFader = true;
        AudioToggles.Music(frame.panel, new Vector2(-170f, -130f), 110f);
        AudioToggles.Sound(frame.panel, new Vector2(0f, -130f), 110f);
        frame.Round("CopyCodeButton", "copy", new Vector2(170f, -130f), Palette.Secondary, dialog.OnCopyCodeClick, 110f);
        return frame.root;
    }
}
