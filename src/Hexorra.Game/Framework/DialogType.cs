namespace Hexorra.Framework;

/// <summary>The kinds of dialog; the value is also the slot of the dialog's template in the controller.</summary>
public enum DialogType
{
    QuitGame = 0,
    Pause = 1,
    Settings = 2,
    YesNo = 3,
    Ok = 4,
    Shop = 5,
    InviteFriends = 6,
    PromoteQuit = 7,
    Complete = 8,
    DailyGift = 9,
    LevelGift = 10,
    RewardGift = 11,
}
