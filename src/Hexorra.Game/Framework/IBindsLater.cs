namespace Hexorra.Framework;

/// <summary>
/// A part of a screen that writes its real content a moment after the screen starts (texts from the language
/// table, totals from the stored progress). The screen fader keeps the black up until every such part of the
/// new screen says it is bound, so the player never sees a placeholder.
/// </summary>
public interface IBindsLater
{
    bool IsBound { get; }
}
