using Hexorra.Platform;
using Hexorra.Platform.Desktop;
using Color = Hexorra.Platform.Color;

namespace Hexorra.Tests.Desktop;

/// <summary>The picture cache in a real (hidden) window: it never grows past its bounds, and lets go of what no frame draws.</summary>
public sealed class SpriteCacheBoundsTests
{
    public sealed class NeedsDisplayAttribute : FactAttribute
    {
        public NeedsDisplayAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                Skip = "Needs a display in this process (run dotnet test under xvfb-run)";
        }
    }

    [NeedsDisplay]
    public void Many_pictures_stay_within_the_bounds_and_unused_ones_go_after_ten_seconds()
    {
        using var window = new HiddenWindow();
        {
            using var cache = new SpriteCache { screenPixels = 540 * 960 };
            var keep = Sprite.Hex(Color.Hex("#3fa7d6"));
            // A long play: many screens of different pictures, small ones on pages and large ones of their own.
            for (int frame = 0; frame < 400; frame++)
            {
                cache.BeginFrame();
                cache.Get(keep, 60, 52, 0, 0);
                for (int i = 0; i < 8; i++)
                    cache.Get(new Sprite(SpriteShape.Circle, new Color(i / 8f, frame / 400f, 0.5f)), 40 + i, 40 + i, 0, 0);
                if (frame % 4 == 0) cache.Get(new Sprite(SpriteShape.Rect, new Color(frame / 400f, 0.2f, 0.3f), bevel: true), 420, 420, 0, 0);
                Assert.True(cache.EntryCount <= SpriteCache.MaxEntries, $"{cache.EntryCount} pictures at frame {frame}");
                Assert.True(cache.OwnBytes <= cache.OwnBudget + 440 * 440 * 4, $"{cache.OwnBytes} bytes of own textures at frame {frame}");
                Assert.True(cache.PageCount <= SpriteCache.MaxPages);
            }
            // Then a screen that shows one picture only: the rest goes once ten seconds have passed undrawn.
            for (int frame = 0; frame < SpriteCache.StaleFrames + 61; frame++)
            {
                cache.BeginFrame();
                cache.Get(keep, 60, 52, 0, 0);
            }
            Assert.Equal(1, cache.EntryCount);
            Assert.Equal(0, cache.OwnBytes);
            Assert.Equal(1, cache.PageCount);
        }
    }
}
