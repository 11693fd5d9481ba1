namespace Hexorra.Platform;

/// <summary>
/// A procedural animation: a length in seconds and a sampler told the time since the clip began
/// (clamped to the length, or wrapped for a looping clip). Scenes write the samplers.
/// </summary>
public sealed class AnimationClip
{
    public readonly string name;
    public readonly float length;
    public readonly bool loop;
    readonly Action<float>? sample;

    public AnimationClip(string name, float length, Action<float>? sample = null, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.loop = loop;
        this.sample = sample;
    }

    public void Sample(float time)
    {
        if (sample == null) return;
        float t = length <= 0 ? 0 : loop ? time % length : Math.Min(time, length);
        sample(t);
    }
}
