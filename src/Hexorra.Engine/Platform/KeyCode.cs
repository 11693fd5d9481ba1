namespace Hexorra.Platform;

/// <summary>The keys a host hands the game. The desktop turns Escape and Backspace into the device back key.</summary>
public enum KeyCode
{
    None = 0,
    /// <summary>The device back key (Escape or Backspace on the desktop).</summary>
    Back = 1,
    Enter,
    Space,
    Tab,
    Up,
    Down,
    Left,
    Right,
    H,
    P,
    R,
    PageUp,
    PageDown,
    /// <summary>The number keys 1 to 9, in order (top row or keypad).</summary>
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
