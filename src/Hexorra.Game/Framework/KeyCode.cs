namespace Hexorra.Framework;

/// <summary>Keys a scene button can answer to.</summary>
public enum KeyCode
{
    None = 0,
    /// <summary>The device back key (Escape on the desktop).</summary>
    Back = 1,
}
