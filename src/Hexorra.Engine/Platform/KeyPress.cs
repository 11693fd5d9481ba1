namespace Hexorra.Platform;

/// <summary>
/// A key that went down this frame; <see cref="shift"/> tells Tab from Shift+Tab. <see cref="erases"/> marks the
/// back key that came from Backspace: everywhere else it is the back key, in a text field it erases.
/// </summary>
public readonly record struct KeyPress(KeyCode key, bool shift = false, bool erases = false);
