/*
 * Watches faded scene changes frame by frame, as a player would see them. Frames on the old screen
 * are skipped; on the new one the test works out how much the black covers. While it is opaque,
 * parts may still be unbound, but once it lets anything through the content must be ready. The
 * progress is stored before the first scene starts, so the screens have data to show.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Framework;

/// <summary>A faded change never lets the player see the new screen unbound or unfaded.</summary>
public sealed class FadeCoverTests
{
    [Theory]
    [InlineData(GameScenes.Title, GameScenes.Worlds)]
    [InlineData(GameScenes.Worlds, GameScenes.Levels)]
    [InlineData(GameScenes.Levels, GameScenes.Worlds)]
    [InlineData(GameScenes.Levels, GameScenes.Game)]
    public void The_black_stays_opaque_and_on_top_until_the_new_screen_is_bound(int from, int to)
    {
        using var g = new MenuGame(from, prepare: e =>
        {
            e.prefs.SetInt(ProgressKeys.WorldNo, 1);
            e.prefs.SetInt(ProgressKeys.StageNo, 2);
            e.prefs.SetInt("World1_1", 3);
            e.prefs.SetInt(ProgressKeys.UnlockedLevel(1), 3);
        });
        // The level and game screens take the chosen world and level from static state, so both
        // are set before the change.
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 2;
        g.host.StepFor(0.5f);
        CUtils.LoadScene(to, true);
        var items = new List<DrawItem>();
        bool sawBlackOnNewScreen = false, sawFadeIn = false;
        for (int i = 0; i < 90; i++)
        {
            g.host.Step();
            if (SceneLoader.activeIndex != to) continue;
            g.host.engine.BuildDrawList(items);
            // An index of -1 means the fader was not drawn at all, which counts as no cover.
            int fader = items.FindIndex(d => d.graphic == ScreenFader.instance.image);
            // The image's own alpha times the alpha it is drawn with: 0.5 of each would cover only
            // a quarter.
            float cover = fader < 0 ? 0f : ScreenFader.instance.image.color.a * items[fader].alpha;
            if (fader >= 0)
            {
                // Nothing of the new screen is drawn above the black.
                Assert.True(fader == items.Count - 1, $"frame {i}: {items.Count - 1 - fader} items drawn above the fader");
            }
            // The small margin below 1 absorbs rounding.
            if (cover >= 0.999f) { sawBlackOnNewScreen = true; continue; }
            sawFadeIn = true;
            var unbound = g.host.FindAll<IBindsLater>().OfType<Component>()
                .Where(c => c.isActiveAndEnabled && !((IBindsLater)c).IsBound).Select(c => c.gameObject.name).ToList();
            Assert.True(unbound.Count == 0, $"frame {i}, cover {cover:0.00}: not yet bound: {string.Join(", ", unbound)}");
        }
        // Without this the test would pass if the new screen never came up or was never covered.
        Assert.True(sawBlackOnNewScreen && sawFadeIn);
    }

    [Fact]
    public void The_world_cards_show_real_totals_from_the_first_frame_the_black_lets_through()
    {
        using var g = new MenuGame(GameScenes.Title, prepare: e =>
        {
            e.prefs.SetInt("World1_1", 3);
            e.prefs.SetInt("World1_2", 2);
        });
        CUtils.LoadScene(GameScenes.Worlds, true);
        for (int i = 0; i < 90; i++)
        {
            g.host.Step();
            if (SceneLoader.activeIndex != GameScenes.Worlds) continue;
            var fader = ScreenFader.instance;
            // Skips the frames that hide the cards; the first one that gets past is checked, and
            // the test ends there.
            if (fader.image.enabled && fader.image.color.a >= 0.999f) continue;
            var first = g.host.FindAll<ButtonWorld>().Single(b => b.transform.GetSiblingIndex() == 0);
            // The 5 is the sum of the two stored levels, 3 and 2.
            Assert.Equal("5/180", first.progressText!.text);
            Assert.False(string.IsNullOrEmpty(first.gradeText!.text));
            return;
        }
        Assert.Fail("the world screen never faded in");
    }
}
