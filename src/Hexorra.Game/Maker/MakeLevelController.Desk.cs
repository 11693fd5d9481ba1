using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Maker;

// The author's own tools around the cut: building the grids, checking with the solver, saving, copying, trying out.
public sealed partial class MakeLevelController
{
    /// <summary>What the last tool did, in a line or two for the author.</summary>
    public string status = "";
    /// <summary>The last solver check, until the texts change.</summary>
    public MakerCheck? lastCheck;

    public void BlankGrid()
    {
        if (MonoUtils.instance.backgroundTilesTransform.ChildCount > 0)
        {
            Say("The board already has its cells; open an empty level to draw a new one");
            return;
        }
        tileRegion.Testing();
        Say("Click cells to leave them out of the board, then write the board text");
    }

    public void TrayGrid()
    {
        tileRegion.Testing2();
        Say("Drag each piece to its tray place, then adjust the pieces text");
    }

    public void Check()
    {
        lastCheck = MakerCheck.Of(gameLevel);
        Say(lastCheck.Summary());
    }

    /// <summary>Into the author's folder, never into the shipped levels; a failure leaves the saved file as it was.</summary>
    public void Save()
    {
        var fault = MakerLevels.Save(world, level, gameLevel);
        Say(fault == null ? $"Saved to {MakerLevels.Folder}/World_{world}/Level_{level}.json" : "Not saved: " + fault);
    }

    /// <summary>Both texts as a level document, ready to paste into a level file.</summary>
    public void CopyTexts()
    {
        Clipboard.SetText(gameLevel.ToJson().TrimEnd());
        Say("Copied both texts to the clipboard");
    }

    /// <summary>Plays the level as it stands; coming back finds the desk as it was left.</summary>
    public void Play()
    {
        var check = MakerCheck.Of(gameLevel);
        if (!check.Playable)
        {
            lastCheck = check;
            Say("Not playable yet: " + check.Summary());
            return;
        }
        Keep();
        new TryOut(gameLevel, world, level, SceneLoader.activeIndex, check.FewestPieces).Open();
    }

    void Say(string text)
    {
        status = text;
        changed?.Invoke();
    }
}
