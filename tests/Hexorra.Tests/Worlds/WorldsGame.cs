using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Worlds;

/// <summary>
/// The real world and level screens on a store seeded with ratings and unlock marks. The helpers tap what a player
/// taps and read what the screens show.
/// </summary>
public sealed class WorldsGame : IDisposable
{
    public readonly HeadlessHost host;

    /// <param name="scene">The screen to start on.</param>
    /// <param name="seed">Fills the store before the first screen is built.</param>
    /// <param name="dailyGiftTaken">Marks today's daily gift as given, so it does not cover the screen.</param>
    public WorldsGame(int scene = GameScenes.Worlds, Action<PrefStore>? seed = null, bool dailyGiftTaken = true,
                      Action<HeadlessDevice>? device = null, int rngSeed = 12345)
    {
        host = new HeadlessHost(GameScenes.All, startScene: -1, seed: rngSeed);
        device?.Invoke(host.device);
        if (dailyGiftTaken) host.engine.prefs.SetInt("day_action_" + WorldsScene.DailyGiftAction, Today);
        seed?.Invoke(host.engine.prefs);
        host.engine.StartScene(scene);
        Settle();
    }

    /// <summary>The day number the screens see today.</summary>
    public int Today => (int)Math.Floor((host.device.Now - new DateTime(1970, 1, 1)).TotalDays);

    public PrefStore Prefs => host.engine.prefs;

    /// <summary>Lets the screen's short delays (0.01 s, 0.1 s) pass.</summary>
    public void Settle() => host.StepFor(0.3f);

    /// <summary>Leaves for another screen and waits until it is up and settled.</summary>
    public void Visit(int scene)
    {
        SceneLoader.Load(scene);
        host.Step();
        Settle();
    }

    public ButtonWorld World(int world) => host.FindAll<ButtonWorld>().Single(b => b.world == world);

    public SelectWorld Heading => host.Find<SelectWorld>()!;

    public bool CelebrationShown => Heading.gradeUpEffect!.ActiveSelf;

    public List<ButtonLevel> Levels => host.FindAll<ButtonLevel>().OrderBy(b => b.level).ToList();

    public ButtonLevel Level(int level) => Levels.Single(b => b.level == level);

    /// <summary>The gift dialog the dialog controller shows, if one is up.</summary>
    public GiftDialog? ShownGift => DialogController.Live?.current as GiftDialog;

    public Info.Attribute English => TransSystem.Instance.TransGetData(LanguageCode.English)!;

    public int Hints => GameState.hint.GetValue();

    /// <summary>Taps the box of a gift, as a player does.</summary>
    public void TapBox(GiftDialog gift) => host.Click(gift.gameObject.Find("Panel/GiftBox/Before/Box")!);

    /// <summary>Stores a rating for each of the first <paramref name="levels"/> levels of a world.</summary>
    public static void Rate(PrefStore prefs, int world, int levels, int stars)
    {
        for (int l = 1; l <= levels; l++) prefs.SetInt("World" + world + "_" + l, stars);
    }

    public void Dispose() => host.Dispose();
}
