using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The two stored audio switches and the news that one of them changed. Every picture of a switch (the round
/// toggles, the sound panel) listens, so all of them show the same state the moment any one is pressed.
/// </summary>
public static class AudioSwitches
{
    /// <summary>The running engine's listeners: a new engine (a test beside another) starts with none.</summary>
    sealed class Listeners { public readonly List<Action> list = new(); }

    /// <summary>Told after either switch was stored.</summary>
    public static void Listen(Action listener) => EngineLocal<Listeners>.ValueOrNull?.list.Add(listener);
    public static void StopListening(Action listener) => EngineLocal<Listeners>.ValueOrNull?.list.Remove(listener);

    public static void StoreMusic(bool enabled) => Store(Music.EnabledKey, enabled);
    public static void StoreSound(bool enabled) => Store(Sound.EnabledKey, enabled);

    // 0 means on, as the switches have always been stored.
    static void Store(string key, bool enabled)
    {
        Prefs.SetInt(key, enabled ? 0 : 1);
        if (EngineLocal<Listeners>.ValueOrNull is { } listeners)
            foreach (var listener in listeners.list.ToArray()) listener();
    }
}
