namespace Hexorra.Platform;

/// <summary>A sound that was started: the clip's name, the volume it got and whether it was a voice (music) or a one-shot.</summary>
public readonly record struct AudioEvent(string clip, float volume, bool voice);
