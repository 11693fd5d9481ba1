namespace Hexorra.Platform;

/// <summary>A one-shot clip that was started; its channel can still silence it while it plays.</summary>
public interface IOneShot
{
    bool isPlaying { get; }
    /// <summary>Stops it if it is still playing (a voice it played on that has since started another clip is left alone).</summary>
    void Silence();
}
