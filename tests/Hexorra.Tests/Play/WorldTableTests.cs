/*
 * Checks the tables that hold the move limits for three, two and one stars: lookup by level id,
 * the shipped data, and the rule that makes an entry usable.
 */
using Hexorra.Play;
using Hexorra.Tests.Platform;

namespace Hexorra.Tests.Play;

public sealed class WorldTableTests
{
    [Fact]
    public void A_level_takes_the_first_entry_with_its_id()
    {
        var table = new World2();
        table.list.Add(new World2.Attribute { id = 7, star3 = 4, star2 = 5, star1 = 7 });
        table.list.Add(new World2.Attribute { id = 7, star3 = 9, star2 = 10, star1 = 12 });
        // With two entries for level 7 the earlier one wins, so star3 is 4 and not 9. An id
        // without an entry gives null.
        Assert.Equal(4, table.GetData(7)!.star3);
        Assert.Null(table.GetData(8));
    }

    [Fact]
    public void The_shipped_tables_hold_a_usable_entry_for_every_level_of_every_world()
    {
        using var host = EngineFixture.Host();
        WorldTable?[] tables =
        {
            WorldTable.Load<World1>("GameData/world1"), WorldTable.Load<World2>("GameData/world2"),
            WorldTable.Load<World3>("GameData/world3"), WorldTable.Load<World4>("GameData/world4"),
        };
        Assert.Empty(host.logLines);
        // Four tables of 60 levels make 240 checks. A missing entry turns the condition into null,
        // which Assert.True also fails, so gaps and bad limits are both caught.
        foreach (var table in tables)
            for (int level = 1; level <= 60; level++)
                Assert.True(table!.GetData(level)?.IsUsable, $"{table.path} level {level}");
    }

    /// <summary>
    /// An entry is usable when 1 &lt;= star3 &lt; star2 &lt; star1. The failing rows break one part
    /// each: zero moves, then star3 equal to star2, then star2 equal to star1.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 6, true)]
    [InlineData(8, 10, 12, true)] // a gap between three and two stars is allowed
    [InlineData(0, 1, 2, false)]
    [InlineData(3, 3, 6, false)]
    [InlineData(3, 4, 4, false)]
    public void Only_rising_thresholds_from_one_move_can_rate_a_play(int star3, int star2, int star1, bool usable) =>
        Assert.Equal(usable, new WorldTable.Attribute { id = 1, star3 = star3, star2 = star2, star1 = star1 }.IsUsable);
}
