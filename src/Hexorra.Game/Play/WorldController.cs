using Hexorra.Framework;
using Hexorra.Platform;
using Timer = Hexorra.Framework.Timer;

namespace Hexorra.Play;

/// <summary>The world screen's controller; its daily action hands out the daily gift.</summary>
public sealed class WorldController : BaseController
{
    public const float GiftDelay = 0.5f;

    public void OnDailyGiftReached() => Timer.Schedule(this, GiftDelay, ShowDailyGift);

    void ShowDailyGift()
    {
        var dialogs = DialogController.Live;
        if (dialogs == null)
        {
            Log.Warning("The daily gift is due but this screen has no dialogs to show it");
            return;
        }
        dialogs.ShowDialog(DialogType.DailyGift, DialogShow.REPLACE_CURRENT);
    }
}
