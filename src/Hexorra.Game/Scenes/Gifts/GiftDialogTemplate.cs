using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Gifts;

/// <summary>
/// The gift dialogs: the gift's title on the ribbon, a line about it, the box, a close cross and, once the box is
/// open, a tick to take the hints. The level gift carries the clear-gift texts, the daily gift its own; the
/// reward gift shows a gift pictogram on its ribbon and just the box.
/// </summary>
public static class GiftDialogTemplate
{
    static readonly Vector2 Size = new(600f, 760f);

    public static readonly Template levelGift = Create(DialogType.LevelGift);
    public static readonly Template dailyGift = Create(DialogType.DailyGift);
    public static readonly Template rewardGift = Create(DialogType.RewardGift);

    public static Template Create(DialogType type, int minHint = 1, int maxHint = 2) => new(type + "Dialog", _ =>
    {
        var (gift, frame) = DialogFrame.Build<GiftDialog>(type + "Dialog", Size, type == DialogType.RewardGift ? "gift" : null);
        gift.minHint = minHint;
        gift.maxHint = maxHint;
        var info = frame.Message("", y: 250f, height: 110f, fontSize: 34f);
        var hintNames = GiftBox.Build(frame.panel, new Vector2(0f, -10f), gift, Palette.PanelText);
        frame.CloseCross(gift);
        var take = Widgets.RoundButton(gift.after!.transform, "TakeButton", "check", new Vector2(0f, -250f), 116f, Palette.Confirm);
        take.onClick.AddListener(() => { Sound.ButtonClick(); gift.Close(); });

        var title = gift.title?.GetComponent<Text>();
        switch (type)
        {
            case DialogType.DailyGift:
                var daily = frame.panel.node.AddComponent<DailyGiftText>();
                daily.giftNameText = title;
                daily.giftInfoText = info;
                daily.hintItemNameText = hintNames;
                break;
            case DialogType.LevelGift:
                var clear = frame.panel.node.AddComponent<ClearGiftText>();
                clear.clearGiftNameText = title;
                clear.clearGiftInfoText = info;
                clear.hintNameText = hintNames;
                break;
            default:
                // No panel of texts of its own; the hint names still come from the language row.
                frame.panel.node.AddComponent<HintNamesText>().hintNameText = hintNames;
                break;
        }
        return frame.root;
    });
}
