using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Levels;

/// <summary>The chosen world's stars out of 180 under the level screen's title, once the star data has added them up.</summary>
public sealed class WorldStarsLabel : Component, Framework.IBindsLater
{
    public const float Delay = 0.01f;

    protected override void Start() => CallLater(nameof(Write), Delay);

    public bool IsBound { get; private set; }

    public void Write()
    {
        IsBound = true;
        var label = GetComponent<Text>();
        if (label != null && StarData.Instance.IsLive())
            label.text = StarData.Instance.WorldStarTexting(GameState.chosenWorld);
    }
}
