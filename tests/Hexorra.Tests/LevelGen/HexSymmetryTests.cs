using Hexorra.Levels;

namespace Hexorra.Tests.LevelGen;

public sealed class HexSymmetryTests
{
    // Shapes drawn by hand on the grid (odd columns sit half a cell higher).
    const string UPRIGHT_LINE = "0,0 0,1 0,2";
    const string RISING_LINE = "0,0 1,0 2,1";   // the upright line turned a sixth to the right
    const string FALLING_LINE = "0,1 1,0 2,0";  // and mirrored
    const string BENT = "0,0 0,1 1,1";
    const string HOOK = "0,0 0,1 0,2 1,2";      // pieces never turn, so a hook and its mirror are two pieces
    const string HOOK_MIRRORED = "2,0 2,1 2,2 1,2";

    [Theory]
    [InlineData(UPRIGHT_LINE, RISING_LINE, true)]
    [InlineData(UPRIGHT_LINE, FALLING_LINE, true)]
    [InlineData(HOOK, HOOK_MIRRORED, true)]
    [InlineData("4,4 4,5 4,6", "7,2 8,2 9,1", true)]
    [InlineData(UPRIGHT_LINE, BENT, false)]
    [InlineData(HOOK, "0,0 0,1 0,2 1,1", false)]
    public void Boards_are_the_same_when_one_can_be_slid_turned_or_mirrored_onto_the_other(string a, string b, bool same)
    {
        Assert.Equal(same, HexSymmetry.CongruenceKey(Cells.Of(a)) == HexSymmetry.CongruenceKey(Cells.Of(b)));
    }

    [Fact]
    public void A_mirrored_hook_is_another_piece_for_the_player()
    {
        Assert.False(Alike(Cells.Of(HOOK), Cells.Of(HOOK_MIRRORED)));
        Assert.True(Alike(Cells.Of(HOOK_MIRRORED), HexSymmetry.MirrorLeftRight(Cells.Of(HOOK))));
    }

    [Fact]
    public void A_group_has_twelve_images_that_keep_its_shape()
    {
        var hook = Cells.Of(HOOK);
        var images = HexSymmetry.Images(hook).ToList();

        Assert.Equal(12, images.Count);
        // Every image is still one group of four cells, and no two turns of the hook coincide.
        Assert.All(images, i => Assert.True(i.Count == 4 && HexShape.IsConnected(i)));
        Assert.All(images, a => Assert.Single(images, b => Alike(a, b)));
    }

    static bool Alike(IReadOnlyList<System.Numerics.Vector2> a, IReadOnlyList<System.Numerics.Vector2> b) =>
        HexShape.SameShape(HexShape.Sorted(a), HexShape.Sorted(b));
}
