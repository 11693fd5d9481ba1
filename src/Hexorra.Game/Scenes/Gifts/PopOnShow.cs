using Hexorra.Platform;

namespace Hexorra.Scenes.Gifts;

/// <summary>Pops a panel in each time its object is shown, through the "show" of the state machine beside it.</summary>
public sealed class PopOnShow : Component
{
    protected override void OnEnable() => GetComponent<Animator>()?.SetTrigger("show");
}
