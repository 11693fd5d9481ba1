using Hexorra.Board;
using Hexorra.Play;

namespace Hexorra.Tests.Play;

public sealed class HintAndReplayTests
{
    static List<string> HintEvents(PlayGame g) => g.host.logLines.Where(l => l.Contains("Analytics ShowHint1-2")).ToList();

    [Fact]
    public void A_hint_costs_one_only_when_a_copy_is_shown_and_every_request_is_logged()
    {
        using var g = new PlayGame(1, 2);
        var button = g.Find("HintButton")!;
        var badge = g.Find("HintCount")!.GetComponent<Hexorra.Platform.Text>()!;
        Assert.Equal("5", badge.text);

        g.host.Click(button);
        Assert.Equal(4, GameState.hint.GetValue());
        Assert.Equal("4", badge.text);
        Assert.Single(g.Board.hintPieces);

        g.host.Click(button);
        g.host.Click(button); // both pieces have their copy now: nothing more to show
        Assert.Equal(3, GameState.hint.GetValue());
        Assert.Equal(2, g.Board.hintPieces.Count);
        Assert.Equal(3, g.Controller.currentHintCount);
        var events = HintEvents(g);
        Assert.Equal(3, events.Count);
        Assert.EndsWith("use =3", events[2]);
    }

    [Fact]
    public void With_no_hints_left_the_hint_button_spends_nothing_stops_pulsing_and_says_how_hints_are_earned()
    {
        const string table = "{\"list\": [{\"id\": 10, \"fontNo\": 0, \"NoHintInfo\": \"Gifts bring hints\"}]}";
        using var g = new PlayGame(1, 2, prepare: e => e.prefs.SetInt("hint", 0), languageTable: table);
        var glow = g.host.Find<HintEffect>()!;
        g.host.StepFor(1f);
        Assert.False(glow.IsPulsing);
        Assert.Equal(0f, glow.canvasG.alpha);

        g.host.Click(g.Find("HintButton")!);
        Assert.Equal(0, GameState.hint.GetValue());
        Assert.Empty(g.Board.hintPieces);
        Assert.Equal(0, g.Controller.currentHintCount);
        Assert.Empty(HintEvents(g));
        var toast = g.host.Find<Hexorra.Framework.Toast>()!;
        Assert.True(toast.isShowing);
        Assert.Equal("Gifts bring hints", toast.messageTransform!.text);

        g.Controller.AddHint(1); // a gift: the display breathes again
        g.host.StepFor(0.3f);
        Assert.True(glow.IsPulsing);
        Assert.True(glow.canvasG.alpha > 0.2f);
    }

    [Fact]
    public void The_pause_dialogs_replay_sends_every_piece_home_and_keeps_the_moves()
    {
        using var g = new PlayGame(1, 2);
        g.Drop(0, 0, 0);
        g.WasteMove();
        g.Drop(0, 0, 0);
        Assert.Equal(3, g.Effects.currentMove);
        g.host.Click(g.Find("PauseButton")!);
        g.host.StepFor(0.5f);
        var pause = g.host.Find<Hexorra.Framework.PauseDialog>()!;
        Assert.True(pause.IsShowing());
        g.host.Click(pause.gameObject.Find("Panel/Replay")!);
        g.host.StepFor(1.0f);
        Assert.Null(g.host.Find<Hexorra.Framework.PauseDialog>());
        Assert.True(GameState.canPlay);
        Assert.Single(g.host.sounds, e => e.clip == "replay");
        Assert.All(g.Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.Equal(3, g.Effects.currentMove);
        g.Solve();
        Assert.Equal(5, g.Effects.currentMove);
        Assert.False(GameState.canPlay);
    }

    [Fact]
    public void Restart_dims_the_game_and_a_second_later_starts_the_level_afresh()
    {
        using var g = new PlayGame(1, 2);
        g.Drop(0, 0, 0);
        var first = g.Controller;
        g.host.Click(g.Find("RestartButton")!);
        Assert.True(g.Effects.clearBG!.ActiveSelf);
        g.host.StepFor(0.9f);
        Assert.Same(first, g.Controller);
        g.host.StepFor(1.0f);
        Assert.NotSame(first, g.Controller);
        Assert.Equal(0, g.Effects.currentMove);
        Assert.Equal(2, g.Controller.level);
        Assert.Equal(1, Hexorra.Play.UtilsGame.GetNumMoves(1, 2)); // the stored count keeps growing
    }

    [Fact]
    public void The_hint_display_breathes_between_its_two_opacities()
    {
        using var g = new PlayGame(1, 2);
        var group = g.Find("HintGlow")!.GetComponent<Hexorra.Platform.CanvasGroup>()!;
        var seen = new List<float>();
        for (int i = 0; i < 90; i++) { g.host.Step(); seen.Add(group.alpha); }
        Assert.InRange(seen.Min(), 0.2f, 0.23f);
        Assert.InRange(seen.Max(), 0.62f, 0.65f);
    }

    [Fact]
    public void The_hint_count_follows_every_change_and_a_left_scene_stops_listening()
    {
        using var g = new PlayGame(1, 2);
        int listeners = GameState.hint.onValueChanged.Count;
        GameState.hint.ChangeValue(3); // as a gift does
        Assert.Equal("8", g.Find("HintCount")!.GetComponent<Hexorra.Platform.Text>()!.text);
        g.Controller.ResetScene();
        g.host.StepFor(1.5f);
        Assert.Equal(listeners, GameState.hint.onValueChanged.Count);
    }
}
