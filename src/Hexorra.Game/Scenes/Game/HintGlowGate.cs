using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Game;

/// <summary>
/// Shows the hint button's breathing glow only while it means something: the level can be played, a hint is in
/// hand and no dialog covers the screen. Hidden, it asks nothing of the window, so a paused level rests.
/// </summary>
public sealed class HintGlowGate : Component
{
    Image? glow;

    protected override void Awake()
    {
        glow = GetComponent<Image>();
        gameObject.ambient = true;
    }

    protected override void Update()
    {
        if (glow == null) return;
        glow.enabled = GameState.canPlay && GameState.hint.GetValue() > 0 && DialogController.Live?.IsDialogShowing() != true;
    }
}
