using System.Globalization;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Tests.Platform;

namespace Hexorra.Tests.Play;

public sealed class ProgressStoreTests
{
    public static TheoryData<string, string> Keys => new()
    {
        { ProgressKeys.LevelData(2, 17), "level_data_2_17" },
        { ProgressKeys.NumMoves(1, 60), "num_move_1_60" },
        { ProgressKeys.ReceivedGift(3, 4), "received_gift_3_4" },
        { ProgressKeys.Hint, "hint" },
        { ProgressKeys.UnlockedLevel(4), "unlocked_level_world_4" },
        { ProgressKeys.WorldNo, "WorldNo" },
        { ProgressKeys.StageNo, "StageNo" },
        { ProgressKeys.Stars(1, 12), "World1_12" },
        { ProgressKeys.WorldOpen(5), "WorldOpen_5" },
        { ProgressKeys.IsGradeUp(2), "isGradeUp_2" },
        { ProgressKeys.DayAction("daily_gift"), "day_action_daily_gift" },
        { ProgressKeys.RateCount, "RateCount" },
        { ProgressKeys.RateDone, "RateDone" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_are_built_as_the_store_expects_them(string built, string expected) => Assert.Equal(expected, built);

    [Fact]
    public void Keys_use_plain_digits_under_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal("level_data_12_34", ProgressKeys.LevelData(12, 34));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Level_accessors_read_their_defaults_and_write_their_own_keys()
    {
        using var host = EngineFixture.Host();
        Assert.Equal("", UtilsGame.GetLevelData(1, 3));
        Assert.Equal(0, UtilsGame.GetNumMoves(1, 3));
        Assert.False(UtilsGame.IsGiftReceived(1, 4));
        Assert.Equal(1, LevelController.GetUnlockLevel(3));

        UtilsGame.SetLevelData(1, 3, "{\"piecesPrefs\":[]}");
        UtilsGame.IncreaseNumMoves(1, 3);
        UtilsGame.IncreaseNumMoves(1, 3);
        UtilsGame.ReceiveGift(1, 4);
        LevelController.SetUnlockLevel(3, 61);

        var prefs = host.engine.prefs;
        Assert.Equal("{\"piecesPrefs\":[]}", prefs.GetString("level_data_1_3"));
        Assert.Equal(2, prefs.GetInt("num_move_1_3"));
        Assert.Equal(1, prefs.GetInt("received_gift_1_4"));
        Assert.Equal(61, prefs.GetInt("unlocked_level_world_3"));
        Assert.True(UtilsGame.IsGiftReceived(1, 4));
        Assert.Equal(0, UtilsGame.GetNumMoves(1, 4)); // levels do not share counters
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_counts_as_a_received_gift(int stored, bool received)
    {
        using var host = EngineFixture.Host();
        host.engine.prefs.SetInt("received_gift_2_9", stored);
        Assert.Equal(received, UtilsGame.IsGiftReceived(2, 9));
    }

    [Fact]
    public void Int_and_float_values_round_trip_through_their_own_slots()
    {
        using var host = EngineFixture.Host();
        var count = new StoredValue<int>("count", 5);
        var speed = new StoredValue<float>("speed", 1.5f);
        Assert.Equal(5, count.GetValue());
        Assert.Equal(1.5f, speed.GetValue());
        Assert.False(host.engine.prefs.HasKey("count")); // reading the default stores nothing

        count.SetValue(-3);
        speed.ChangeValue(0.25f);
        Assert.Equal(-3, host.engine.prefs.GetInt("count"));
        Assert.Equal(1.75f, host.engine.prefs.GetFloat("speed"));
        host.engine.prefs.Flush();
        var reopened = new PrefStore(host.dataDir);
        Assert.Equal(-3, reopened.GetInt("count"));
        Assert.Equal(1.75f, reopened.GetFloat("speed"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void A_double_is_stored_as_invariant_text_whatever_the_player_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var host = EngineFixture.Host();
            var value = new StoredValue<double>("ratio", 0.5);
            Assert.Equal(0.5, value.GetValue());
            value.ChangeValue(0.1);
            Assert.Equal("0.6", host.engine.prefs.GetString("ratio"));
            Assert.Equal(0.6, value.GetValue());
            value.SetValue(1234.5678);
            Assert.Equal("1234.5678", host.engine.prefs.GetString("ratio"));
            Assert.Equal(1234.5678, value.GetValue());
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_double_whose_text_is_not_a_number_reads_as_its_default_with_a_log_line()
    {
        using var host = EngineFixture.Host();
        host.engine.prefs.SetString("ratio", "0,5");
        var value = new StoredValue<double>("ratio", 2.0);
        Assert.Equal(2.0, value.GetValue());
        Assert.Contains(host.logLines, l => l.Contains("ratio") && l.Contains("0,5"));
    }

    [Fact]
    public void Observers_hear_every_change_in_order_after_the_write_but_not_a_plain_set()
    {
        using var host = EngineFixture.Host();
        var value = new StoredValue<int>("gems", 5);
        var heard = new List<string>();
        Action first = () => heard.Add("first:" + value.GetValue());
        Action second = () => heard.Add("second:" + value.GetValue());
        value.Subscribe(first);
        value.Subscribe(second);
        value.Subscribe(first);

        value.ChangeValue(2);
        Assert.Equal(new[] { "first:7", "second:7", "first:7" }, heard);

        heard.Clear();
        value.SetValue(1);
        Assert.Empty(heard);

        value.Unsubscribe(first);
        value.Unsubscribe(first);
        value.ChangeValue(-1);
        Assert.Equal(new[] { "second:0" }, heard);
    }

    [Fact]
    public void An_observer_may_unsubscribe_while_it_is_being_told()
    {
        using var host = EngineFixture.Host();
        var value = new StoredValue<int>("gems", 0);
        int calls = 0;
        Action once = null!;
        once = () => { calls++; value.Unsubscribe(once); };
        value.Subscribe(once);
        value.ChangeValue(1);
        value.ChangeValue(1);
        Assert.Equal(1, calls);
        Assert.Equal(2, value.GetValue());
    }

    [Fact]
    public void The_hint_store_starts_at_five_and_gifts_add_without_bound()
    {
        using var host = EngineFixture.Host();
        Assert.Equal("hint", GameState.hint.key);
        Assert.Equal(5, GameState.hint.GetValue());
        GameState.hint.ChangeValue(100);
        Assert.Equal(105, host.engine.prefs.GetInt("hint"));
    }

    [Fact]
    public void Only_int_float_and_double_can_be_stored() =>
        Assert.Throws<NotSupportedException>(() => new StoredValue<long>("big", 1L));
}
