/*
 * Builds the gift box as two sibling groups, the wrapped box with its pointing hand and the opened
 * result, and wires them into a GiftDialog. Build lays out the pictures with the result hidden,
 * connects the tap to the dialog's OnOkDialog, and stores the nodes and the Animator in the
 * dialog's fields. BoxAnimation supplies the idle bob and the opening shake, which starts on the
 * "open" trigger. The texts are left empty for the callers to fill.
 */
using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Gifts;

/// <summary>
/// The gift box both gift presentations share: a wrapped box that bobs until tapped, shakes, bursts open and
/// shows one hint or several with their count.
/// </summary>
public static class GiftBox
{
    static readonly Color Wrap = Palette.Danger;
    static readonly Color Ribbon = Palette.Title;
    static readonly Color HintGold = Color.Hex("#FFB627");
    /// <summary>
    /// Tied to the dialog's own delay, so the shake lasts as long as that delay when either is
    /// retuned.
    /// </summary>
    const float ShakeLength = GiftDialog.OpenDelay;

    /// <summary>Builds the box under <paramref name="parent"/>, fills the box fields of <paramref name="gift"/> and returns the two hint item name labels.</summary>
    public static Text[] Build(Transform parent, Vector2 at, GiftDialog gift, Color ink)
    {
        var area = Widgets.Place(parent, "GiftBox", at, new Vector2(320f, 320f));

        var glow = Widgets.Picture(area.transform, "Glow", Vector2.Zero, new Vector2(380f, 380f), new Sprite(SpriteShape.Star, Ribbon.WithAlpha(0.35f)));
        glow.gameObject.AddComponent<Spin>().degreesPerSecond = 14f;

        // Groups all that is seen before opening, so hiding this one node removes both box and
        // hand.
        var before = Widgets.Place(area.transform, "Before", Vector2.Zero, new Vector2(260f, 260f));
        // The animation moves this inner node, so every part of the box bobs, turns and swells as
        // one.
        var box = Widgets.Place(before.transform, "Box", Vector2.Zero, new Vector2(240f, 250f));
        Widgets.Picture(box.transform, "Shadow", new Vector2(0f, -118f), new Vector2(210f, 30f), new Sprite(SpriteShape.Circle, Palette.Shadow));
        Widgets.Picture(box.transform, "Body", new Vector2(0f, -40f), new Vector2(196f, 150f),
            new Sprite(SpriteShape.RoundedRect, Wrap, Wrap.Darker(0.3f), 5f, 14f, bevel: true));
        Widgets.Picture(box.transform, "RibbonDown", new Vector2(0f, -40f), new Vector2(38f, 150f), Sprite.Solid(Ribbon));
        Widgets.Picture(box.transform, "Lid", new Vector2(0f, 48f), new Vector2(228f, 58f),
            new Sprite(SpriteShape.RoundedRect, Wrap.Lighter(0.12f), Wrap.Darker(0.3f), 5f, 12f, bevel: true));
        Widgets.Picture(box.transform, "RibbonLid", new Vector2(0f, 48f), new Vector2(40f, 58f), Sprite.Solid(Ribbon.Lighter(0.1f)));
        Widgets.Picture(box.transform, "BowLeft", new Vector2(-36f, 96f), new Vector2(70f, 50f), new Sprite(SpriteShape.Circle, Ribbon, Ribbon.Darker(0.3f), 5f));
        Widgets.Picture(box.transform, "BowRight", new Vector2(36f, 96f), new Vector2(70f, 50f), new Sprite(SpriteShape.Circle, Ribbon, Ribbon.Darker(0.3f), 5f));
        Widgets.Picture(box.transform, "Knot", new Vector2(0f, 90f), new Vector2(34f, 34f), new Sprite(SpriteShape.Circle, Ribbon.Darker(0.15f)));
        // The whole box takes the tap.
        var tap = box.AddComponent<Image>();
        // A clear fill adds a press area of 240 by 250 without changing the picture; the pictures
        // themselves need no handlers.
        tap.sprite = Sprite.Solid(Color.Clear);
        box.AddComponent<Button>().onClick.AddListener(gift.OnOkDialog);
        // The hand hangs from the outer group, not the box, so it keeps its own bob and does not
        // shake with the box.
        var hand = Widgets.Picture(before.transform, "Hand", new Vector2(96f, -104f), new Vector2(92f, 92f), Sprite.Pictogram("hand", Palette.PanelText));
        var bob = hand.gameObject.AddComponent<Bob>();
        bob.height = 12f;
        bob.period = 1.1f;

        var after = Widgets.Place(area.transform, "After", Vector2.Zero, new Vector2(300f, 300f));
        Widgets.Picture(after.transform, "Burst", Vector2.Zero, new Vector2(290f, 290f),
            new Sprite(SpriteShape.Circle, Ribbon.WithAlpha(0.3f), Ribbon, 6f));
        // The result starts hidden at two levels: showing it takes this group and also one of
        // OneHint or MultipleHints, which are switched off below.
        after.SetActive(false);

        var one = Widgets.Place(after.transform, "OneHint", Vector2.Zero, new Vector2(300f, 300f));
        HintBulb(one.transform, new Vector2(0f, 22f), 160f);
        var oneName = Widgets.Caption(one.transform, "HintItemName", "", new Vector2(0f, -105f), new Vector2(320f, 50f), 36f, ink);
        one.SetActive(false);

        var many = Widgets.Place(after.transform, "MultipleHints", Vector2.Zero, new Vector2(300f, 300f));
        HintBulb(many.transform, new Vector2(-46f, 44f), 120f);
        HintBulb(many.transform, new Vector2(10f, 14f), 150f);
        var count = Widgets.Caption(many.transform, "Count", "", new Vector2(104f, -34f), new Vector2(150f, 76f), 60f, Color.White,
            outline: Palette.TitleOutline, outlineWidth: 5f);
        var manyName = Widgets.Caption(many.transform, "HintItemName", "", new Vector2(0f, -105f), new Vector2(320f, 50f), 36f, ink);
        many.SetActive(false);

        gift.before = before;
        gift.after = after;
        gift.oneHint = one;
        gift.multipleHints = many;
        gift.multipleHintText = manyName;
        gift.multipleHintNumberText = count;
        gift.boxAnimator = BoxAnimation(box);
        // The single-hint label goes into no field of the dialog, so this array is how the caller
        // reaches it. The order is fixed: single first, several second.
        return new[] { oneName, manyName };
    }

    /// <summary>A hint as the game shows it: a glowing gold disc with the hint pictogram.</summary>
    static void HintBulb(Transform parent, Vector2 at, float size)
    {
        // Rim and icon scale with the disc: a size of 160 gives a rim of 8 and an icon of about
        // 99.
        Widgets.Picture(parent, "HintDisc", at, new Vector2(size, size), new Sprite(SpriteShape.Circle, HintGold, HintGold.Darker(0.3f), size * 0.05f, bevel: true));
        Widgets.Picture(parent, "HintIcon", at, new Vector2(size * 0.62f, size * 0.62f), Sprite.Pictogram("hint", Color.White));
    }

    /// <summary>The box bobs while it waits; "open" shakes it harder and harder and swells it just before it bursts.</summary>
    static Animator BoxAnimation(Node box)
    {
        var t = box.transform;
        var anim = box.AddComponent<Animator>();
        // The sine makes one full turn in the clip's 1.6 seconds, so the loop joins without a
        // jump. The box is 8 units up at 0.4 seconds and 8 down at 1.2.
        anim.AddState("Idle", new AnimationClip("Idle", 1.6f, s =>
        {
            t.localPosition = new Vector3(0f, Comfort.reducedMotion ? 0f : 8f * MathF.Sin(s / 1.6f * MathF.Tau), 0f);
            t.localRotation = 0f;
            t.localScale = Vector3.One;
        }, loop: true));
        // Every frame sets position, turn and scale outright, so nothing is left over from the bob
        // when this state takes over.
        anim.AddState("Open", new AnimationClip("Open", ShakeLength, s =>
        {
            // Runs from 0 to 1 over the clip. Halfway, the swing reaches up to 7 either way and
            // the scale is 1.045; at the end they are 14 and 1.18. Squaring it in the scale holds
            // most of the swelling back until late. Reduced motion keeps it at 0, so the box stays
            // still while the state still runs its length.
            float k = Comfort.reducedMotion ? 0f : s / ShakeLength;
            t.localPosition = Vector3.Zero;
            t.localRotation = 14f * k * MathF.Sin(s * 46f);
            t.localScale = Vector3.One * (1f + 0.18f * k * k);
        }));
        // The trigger is wired from Idle alone, and no way back from Open is set up here.
        anim.OnTrigger("Idle", "open", "Open");
        return anim;
    }
}
