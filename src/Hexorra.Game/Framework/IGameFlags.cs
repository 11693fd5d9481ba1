namespace Hexorra.Framework;

/// <summary>
/// What the framework reads of the game it serves: the flags of the games-service pop-ups (which the back key
/// closes first), the hold that keeps dialogs open through the level-complete sequence, and the language row shown.
/// The game provides it with a component of the screen, so the framework never names the play code.
/// </summary>
public interface IGameFlags
{
    bool isPopUp { get; set; }
    bool isSubPopUP { get; set; }
    bool dontExit { get; }
    /// <summary>The language row in use.</summary>
    int language { get; }
}
