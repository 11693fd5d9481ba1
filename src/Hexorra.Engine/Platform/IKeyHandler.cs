namespace Hexorra.Platform;

/// <summary>
/// A component that answers keys. A key goes to the front-most handler first (the last one drawn: an open dialog
/// before the screen under it) and on to the next one behind until one says it handled the key.
/// </summary>
public interface IKeyHandler
{
    /// <returns>True when the key was handled; nothing behind this handler hears of it.</returns>
    bool OnKey(KeyPress press);
}
