/*
 * Drives a MakerDesk by tools, clicks and drags, then compares the saved file, status line,
 * warnings and clipboard with exact texts. The desk gets the data folder as dataDir and saves
 * below its maker folder, so a second desk on the same folder can read the file back. Shipped
 * levels lie in a separate assets folder. Each desk is disposed when its using scope ends, before
 * Dispose removes the data folder.
 */
using Hexorra.Framework;
using Hexorra.Maker;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Maker;

/// <summary>Where maker levels come from and go to: the author's folder first, the shipped ones never written; bad files open the blank grid.</summary>
public sealed class MakerFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own folder and
    /// no saved level leaks into the next.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "hexorra-maker-data-" + Guid.NewGuid().ToString("N"));
    const string Board = "0,0|0,1|1,0|1,1|";
    /// <summary>
    /// Each piece lists its cells and then its tray place, joined by "-": "0,0-0,1-2,0" covers
    /// cells 0,0 and 0,1 and lies on tray place 2,0. A closing "-r" marks a decoy.
    /// </summary>
    const string Pieces = "0,0-0,1-2,0|1,0-1,1-5,0|1,1-8,0-r|";

    string SavedFile => Path.Combine(data, "maker", "World_1", "Level_1.json");

    [Fact]
    public void A_saved_level_goes_to_the_authors_folder_and_opens_again_from_there()
    {
        string shipped = MakerDesk.Level("", "");
        // Passing the assets folder in keeps the first desk from deleting it on disposal, so the
        // second desk still finds the shipped file there.
        string assets = Path.Combine(data, "assets");
        using (var desk = new MakerDesk(shipped, dataDir: data, assetsRoot: assets))
        {
            // Hides the cells outside columns 0 to 1 and rows 0 to 1, which leaves the four cells
            // of Board.
            foreach (var c in desk.Cells.Where(c => c.position.X > 1 || c.position.Y > 1).ToList()) desk.host.Click(c.transform.position);
            desk.Tool("BoardTextButton");
            // Walks a copy, so a click that changes listSlots cannot break the loop. With all four
            // cells selected, one cut covers the whole board and the pieces text is filled.
            foreach (var c in desk.Maker.listSlots.ToList()) desk.host.Click(c.transform.position);
            desk.Tool("CutPieceButton");
            desk.Tool("SaveButton");
            Assert.Equal("Saved to maker/World_1/Level_1.json", desk.Status);
            // The comparison is by exact text, so the spaces after colons and commas and the final
            // line break are part of the format.
            Assert.Equal("{\"positions\": \"0,0|0,1|1,0|1,1|\", \"pieces\": \"0,0-0,1-1,0-1,1-0,0|\"}\n", File.ReadAllText(SavedFile));
            Assert.Equal(shipped, File.ReadAllText(Path.Combine(assets, "MakeLevels", "World_1", "Level_1.json")));
            Assert.False(File.Exists(SavedFile + ".tmp"));
        }
        // A null level writes no file, so the shipped one with its empty texts is still in place;
        // reading Board here proves that the saved file wins over it.
        using (var again = new MakerDesk(null, dataDir: data, assetsRoot: assets))
        {
            Assert.Equal(Board, again.Maker.gameLevel.positions);
            Assert.Equal(4, again.Cells.Count);
            Assert.Single(again.Board.pieces);
        }
    }

    [Fact]
    public void A_save_that_fails_says_so_and_keeps_the_file_saved_before()
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, Pieces), dataDir: data);
        desk.Tool("SaveButton");
        var before = File.ReadAllText(SavedFile);

        // Moving piece 0 from tray place 2,0 to 12,3 and adjusting changes the pieces text, so a
        // save that did go through would differ from the text kept in before.
        desk.Tool("TrayGridButton");
        desk.DragToTray(desk.Piece(0), 12, 3);
        desk.Tool("AdjustButton");
        Directory.CreateDirectory(SavedFile + ".tmp"); // the temporary file cannot be made, as on a full disk
        desk.Tool("SaveButton");

        Assert.Equal("Not saved: maker/World_1/Level_1.json could not be written; the file saved before is kept", desk.Status);
        Assert.Equal(before, File.ReadAllText(SavedFile));
        Assert.Contains(desk.Warnings, w => w.StartsWith("Maker level MakeLevels/World_1/Level_1 not saved"));
    }

    /// <summary>
    /// The entry number in a fault counts from zero: "x,1" is the second entry and is reported as
    /// 1. In the last case "3" has no comma, so it cannot be read as column and row.
    /// </summary>
    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("{\"positions\": \"0,0|0,1|\"", "not a level document")]
    [InlineData("[1, 2]", "not a level document")]
    [InlineData("{\"positions\": \"0,0|x,1|\", \"pieces\": \"\"}", "positions entry 1 \"x,1\"")]
    [InlineData("{\"positions\": \"0,0|0,0|\", \"pieces\": \"\"}", "cell listed twice")]
    [InlineData("{\"positions\": \"0,0|0,1|\", \"pieces\": \"0,0-0,1-3|\"}", "item \"3\" is not a grid position")]
    public void A_missing_or_malformed_level_opens_the_blank_grid_with_one_line_naming_the_file(string? file, string fault)
    {
        using var desk = new MakerDesk(file, dataDir: data);
        Assert.Equal(17 * 7, desk.Cells.Count);
        Assert.Empty(desk.Board.pieces);
        var line = Assert.Single(desk.Warnings);
        Assert.Contains("MakeLevels/World_1/Level_1", line);
        Assert.Contains(fault, line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_with_work_not_saved_asks_first_and_a_saved_desk_leaves_at_once(bool byKey)
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, ""), dataDir: data);
        // Takes either way out, then waits 1.5 seconds so that the dialog or the scene change has
        // happened before the checks.
        void Back() { if (byKey) desk.host.Back(); else desk.host.Click(desk.host.FindNode("BackButton")!); desk.host.StepFor(1.5f); }
        desk.ClickCell(0, 0);
        desk.ClickCell(0, 1);
        desk.Tool("CutPieceButton"); // a cut under way: nothing in the texts yet, but work all the same

        Back();
        Assert.Equal(GameScenes.Maker, desk.host.engine.ActiveScene);
        // Dialogs already destroyed are filtered out, and Single fails unless exactly one is open.
        var question = desk.host.FindAll<YesNoDialog>().Single(d => !d.IsDestroyed);
        Assert.Equal(MakeLevelController.LeaveQuestion, question.message!.GetComponent<Text>()!.text);
        desk.host.Click(desk.host.FindNode("No")!);
        desk.host.StepFor(1f);
        Assert.Equal(GameScenes.Maker, desk.host.engine.ActiveScene);

        // Cuts the two cells left over, so the board is fully cut and the save covers all the
        // work; Back then reaches the title with no question to answer.
        desk.ClickCell(1, 0);
        desk.ClickCell(1, 1);
        desk.Tool("CutPieceButton");
        desk.Tool("SaveButton");
        Back();
        Assert.Equal(GameScenes.Title, desk.host.engine.ActiveScene);
    }

    [Fact]
    public void Copy_puts_both_texts_on_the_clipboard_as_a_level_document()
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, Pieces), dataDir: data);
        desk.Tool("CopyButton");
        // Same layout as the saved file, but without the line break at its end.
        Assert.Equal("{\"positions\": \"0,0|0,1|1,0|1,1|\", \"pieces\": \"0,0-0,1-2,0|1,0-1,1-5,0|1,1-8,0-r|\"}", desk.host.clipboard.text);
        Assert.Equal("Copied both texts to the clipboard", desk.Status);
    }

    [Fact]
    public void The_path_is_made_of_the_two_numbers_only()
    {
        Assert.Equal("MakeLevels/World_2/Level_17", MakerLevels.ResourcePath(2, 17));
        // Zero and negative numbers go into the path as they are, with no range check.
        Assert.Equal("MakeLevels/World_-1/Level_0", MakerLevels.ResourcePath(-1, 0));
    }

    public void Dispose()
    {
        // A test that never made the folder ends here too: the DirectoryNotFoundException is an
        // IOException and is swallowed.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
