namespace Hexorra.Platform;

/// <summary>
/// Decides, frame by frame, whether the window needs a new picture. A frame that shows what the last drawn one
/// showed is not drawn; one where only ambient decoration moved is drawn at most <see cref="AmbientRate"/> times a
/// second (<see cref="IdleAmbientRate"/> once nobody has touched the game for a while); anything else (a tween, a timer's effect, a drag, a new screen, a resize) is drawn at once. While
/// nothing changes, a fresh picture every <see cref="RefreshInterval"/> seconds repairs a window the desktop
/// may have damaged.
/// </summary>
public sealed class FramePacer
{
    public const float AmbientRate = 30f;
    public const float IdleAmbientRate = 10f;
    public const float RefreshInterval = 1f;

    ScreenPrint shown;
    bool anyShown;
    float sinceDrawn;

    /// <summary>Frames drawn and frames left out so far.</summary>
    public long drawn, skipped;

    /// <summary>
    /// Whether to draw the frame whose print is <paramref name="now"/>, <paramref name="realDelta"/> seconds after
    /// the previous one; <paramref name="force"/> draws it whatever it shows; <paramref name="idle"/> says nobody has
    /// touched the game for a while.
    /// </summary>
    public bool ShouldDraw(ScreenPrint now, float realDelta, bool force = false, bool idle = false)
    {
        sinceDrawn += Math.Max(0f, realDelta);
        // A hair under the interval, so a 60 Hz loop lands on every second frame rather than every third.
        float interval = 1f / (idle ? IdleAmbientRate : AmbientRate) - 0.002f;
        bool draw = force || !anyShown || now.still != shown.still
                    || (now.ambient != shown.ambient && sinceDrawn >= interval)
                    || sinceDrawn >= RefreshInterval;
        if (!draw) { skipped++; return false; }
        shown = now;
        anyShown = true;
        sinceDrawn = 0f;
        drawn++;
        return true;
    }
}
