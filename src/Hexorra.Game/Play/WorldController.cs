using Hexorra.Framework;
using Hexorra.Platform;
using Timer = Hexorra.Framework.Timer;

namespace Hexorra.Play;

/// <summary>The world screen's controller; its daily action hands out the daily gift.</summary>
public sealed class WorldController : BaseController
{
    public const float GiftDelay = 0.5f;

    public void OnDailyGiftReached() => Timer.Schedule(this, GiftDelay, ShowDailyGift);

    /// <summary>How often a gift that waits for another one to be put away looks again.</summary>
    public const float QueueWait = 0.25f;

    void ShowDailyGift()
    {
        // Gifts come one after the other: the daily one waits until the grade-up gift is put away.
        if (SceneQuery.Find<SelectWorld>()?.gradeUpEffect is { ActiveInHierarchy: true })
        {
            Timer.Schedule(this, QueueWait, ShowDailyGift);
            return;
        }
        var dialogs = DialogController.Live;
        if (dialogs == null)
        {
            Log.Warning("The daily gift is due but this screen has no dialogs to show it");
            return;
        }
        dialogs.ShowDialog(DialogType.DailyGift, DialogShow.REPLACE_CURRENT);
    }
}
