using Hexorra.Board;
using Hexorra.Framework;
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
    /// <summary>The level document as it was opened or last saved.</summary>
    string savedJson = "";

    /// <summary>The question before leaving with work that is not saved.</summary>
    public const string LeaveQuestion = "Leave the maker? What is not saved is lost.";

    /// <summary>Work that leaving would lose: texts changed since the last save, or a cut under way.</summary>
    public bool HasUnsavedWork => gameLevel.ToJson() != savedJson || (pieces.Count > 0 && totalTiles < listSlots.Count);

    /// <summary>Goes to a scene, asking first when there is unsaved work.</summary>
    public void Leave(int scene)
    {
        void Go() => CUtils.LoadScene(scene, true);
        if (!HasUnsavedWork || !DialogController.instance.IsLive()) { Go(); return; }
        DialogController.instance.ShowYesNoDialog("Not saved", LeaveQuestion, Go, null, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>
    /// A blank grid for a level without a board. While nothing is written or cut yet it starts the grid afresh,
    /// every cell back in; a board already drawn stays as it is.
    /// </summary>
    public void BlankGrid()
    {
        var cells = MonoUtils.instance.backgroundTilesTransform;
        if (cells.ChildCount > 0 && (gameLevel.positions.Length > 0 || pieces.Count > 0 || tileRegion.pieces.Count > 0))
        {
            Say("The board already has its cells; open an empty level to draw a new one");
            return;
        }
        if (cells.ChildCount == 0) tileRegion.Testing();
        else
            foreach (var tile in cells.Children.Select(c => c.node.GetComponent<Tile>()).OfType<Tile>().Where(t => !t.isActive).ToList())
                tile.ToggleSelection();
        LoadListSlots();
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
        var fault = MakerLevels.Save(world, level, gameLevel); // the log has the whole story
        if (fault == null) savedJson = gameLevel.ToJson();
        var file = $"{MakerLevels.Folder}/World_{world}/Level_{level}.json";
        Say(fault == null ? "Saved to " + file : $"Not saved: {file} could not be written; the file saved before is kept");
    }

    /// <summary>Both texts as a level document, ready to paste into a level file.</summary>
    public void CopyTexts()
    {
        Clipboard.SetText(gameLevel.ToJson().TrimEnd());
        Say("Copied both texts to the clipboard");
    }

    /// <summary>The level as a code for the clipboard, once the solver can finish it (a code of anything less would be refused).</summary>
    public void CopyCode()
    {
        var check = MakerCheck.Of(gameLevel);
        if (!check.Playable)
        {
            Say("No code yet: " + check.Summary());
            return;
        }
        CodePlay.Copy(gameLevel);
        Say(CodePlay.Copied);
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
