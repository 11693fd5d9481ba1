using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Gifts;

/// <summary>
/// The grade-up celebration of the world screen: turning rays and a trophy over the veil, the grade gift's title
/// and line, and a gift box that grants hints like every other gift. Hidden until a new world has opened; it pops
/// in when shown and goes away with its cross or its tick.
/// </summary>
public static class GradeUpCelebration
{
    static readonly Vector2 Size = new(600f, 720f);

    public static Node Build(Transform parent)
    {
        var (gift, frame) = DialogFrame.Build<GiftDialog>("GradeUpEffect", Size);
        var root = frame.root;
        root.transform.SetParent(parent, false);
        root.transform.localScale = Vector3.One;
        var veil = Widgets.Cover(root.transform, "Veil", Palette.Overlay, blocksPointer: true);
        veil.transform.SetAsFirstSibling();
        var closer = root.AddComponent<ObjectOff>();
        root.AddComponent<PopOnShow>();

        var rays = Widgets.Picture(root.transform, "Rays", new Vector2(0f, 400f), new Vector2(760f, 760f), new Sprite(SpriteShape.Star, Palette.Title.WithAlpha(0.16f)));
        rays.gameObject.AddComponent<Spin>().degreesPerSecond = 10f;
        rays.transform.SetSiblingIndex(1);
        var trophy = Widgets.Picture(root.transform, "Trophy", new Vector2(0f, 440f), new Vector2(150f, 150f), Sprite.Pictogram("trophy", Palette.Title));
        trophy.gameObject.AddComponent<Bob>().height = 10f;

        frame.panel.localPosition = new Vector3(0f, -110f, 0f);
        var texts = frame.panel.node.AddComponent<GradeUpText>();
        texts.gradeGiftNameText = gift.title?.GetComponent<Text>();
        texts.gradeGiftInfoText = frame.Message("", y: 230f, height: 110f, fontSize: 34f);
        texts.hintNameText = GiftBox.Build(frame.panel, new Vector2(0f, -20f), gift, Palette.PanelText);

        var close = Widgets.RoundButton(frame.panel, "Close", "close", new Vector2(Size.X / 2f - 26f, Size.Y / 2f - 10f), 84f, Palette.Danger);
        close.onClick.AddListener(() => { Sound.ButtonClick(); gift.KeepUnopened(); closer.ObjectDiable(); });
        var take = Widgets.RoundButton(gift.after!.transform, "TakeButton", "check", new Vector2(0f, -235f), 116f, Palette.Confirm);
        take.onClick.AddListener(() => { Sound.ButtonClick(); closer.ObjectDiable(); });

        root.SetActive(false);
        return root;
    }
}
