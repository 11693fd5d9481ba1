/*
 * Assembles the rating card under the given root and attaches a RateGUI component, which receives
 * the title and message texts and handles both buttons. The card is returned inactive, so the
 * caller has to activate it to show it.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;
using Hexorra.Services;

namespace Hexorra.Scenes.Services;

/// <summary>The rating prompt of the game screen: five stars, the request in the player's language, a rate button and a cross.</summary>
public static class RatePrompt
{
    static readonly Vector2 Size = new(600f, 600f);

    public static Node Build(Transform root)
    {
        var popup = PopupCard.Build(root, "RateGUI", Size, new Vector2(0f, 40f));
        var rate = popup.root.AddComponent<RateGUI>();
        rate.rateNameText = popup.title;
        // The stars are plain pictures with no click handler, set in a shallow arch: x runs from
        // -172 to 172 in steps of 86, with y at 136, 150, 162, 150, 136.
        for (int i = 0; i < 5; i++)
            Widgets.Picture(popup.card, "Star" + (i + 1), new Vector2((i - 2) * 86f, 150f + (i is 0 or 4 ? -14f : i == 2 ? 12f : 0f)),
                            new Vector2(76f, 76f), Sprite.Pictogram("star", Palette.Title));
        rate.rateText = popup.Message("RateInfo", new Vector2(0f, -10f), new Vector2(Size.X - 90f, 170f), 34f);
        var button = Widgets.WideButton(popup.card, "RateButton", "star", null, new Vector2(0f, -190f), new Vector2(300f, 110f), Palette.Primary);
        button.onClick.AddListener(() => { Sound.ButtonClick(); rate.Open(); });
        popup.CloseCross(rate.Close);
        popup.root.SetActive(false);
        return popup.root;
    }
}
