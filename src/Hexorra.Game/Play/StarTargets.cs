using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// What each rating takes, from the level's star table, under the best stars of the top bar: at most star3 moves
/// for three stars, fewer than star1 for two, any more for one ("3", "5", "6+" beside three, two and one star).
/// </summary>
public sealed class StarTargets : Component, IBindsLater
{
    public const float Delay = 0.01f;

    /// <summary>The labels beside three, two and one star.</summary>
    public Text?[] targetText = new Text?[3];

    public bool IsBound { get; private set; }

    protected override void Start() => CallLater(nameof(Bind), Delay);

    public void Bind()
    {
        IsBound = true;
        var effects = EffectEvent.Instance;
        var texts = Texts(effects.star3, effects.star2, effects.star1);
        for (int i = 0; i < targetText.Length && i < texts.Length; i++)
            if (targetText[i] != null) targetText[i]!.text = texts[i];
    }

    /// <summary>The move counts for three, two and one star; empty where the table gives nothing.</summary>
    public static string[] Texts(int star3, int star2, int star1)
    {
        if (star3 <= 0 || star1 <= star3) return new[] { "", "", "" };
        string three = N(star3);
        // Two stars from star2 (when above star3) up to one below star1.
        int low = Math.Max(star2, star3 + 1), high = star1 - 1;
        string two = high < low ? "" : low == high ? N(low) : N(low) + "-" + N(high);
        return new[] { three, two, N(star1) + "+" };
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
