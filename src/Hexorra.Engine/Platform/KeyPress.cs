namespace Hexorra.Platform;

/// <summary>A key that went down this frame; <see cref="shift"/> tells Tab from Shift+Tab.</summary>
public readonly record struct KeyPress(KeyCode key, bool shift = false);
