using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The title screen's controller: records the first run and writes the version strings on every run.</summary>
public sealed class FirstSceneController : BaseController
{
    public static FirstSceneController instance { get => Instance<FirstSceneController>.Value!; set => Instance<FirstSceneController>.Value = value; }

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        if (!CUtils.IsGameInitialzied()) CUtils.SetInitGame();
        CUtils.SetAndroidVersion(GameVersion.ANDROID);
        CUtils.SetIOSVersion(GameVersion.IOS);
        CUtils.SetWindowsPhoneVersion(GameVersion.WP);
    }
}
