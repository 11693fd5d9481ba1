namespace Hexorra.Platform;

/// <summary>Game time (scaled, stops when the scale is 0) and real time, advanced by the host once a frame.</summary>
public sealed class Clock
{
    public double gameTime;
    public double realTime;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float timeScale = 1f;
    public long frameCount;

    internal void Advance(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * timeScale;
        realTime += realDelta;
        gameTime += deltaTime;
        frameCount++;
    }
}
