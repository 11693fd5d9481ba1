using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Whether the player is finding their way by keys: then every new screen and dialog shows its focus ring at once.</summary>
public sealed class KeyboardUse
{
    bool inUse;
    readonly List<FocusScope> modals = new();

    /// <summary>A dialog's scope is open (in front of every screen scope).</summary>
    public static bool dialogOpen => EngineLocal<KeyboardUse>.ValueOrNull?.modals.Count > 0;

    internal static void Opened(FocusScope scope)
    {
        var list = EngineLocal<KeyboardUse>.ValueOrNull?.modals;
        if (list != null && !list.Contains(scope)) list.Add(scope);
    }

    internal static void Closed(FocusScope scope) => EngineLocal<KeyboardUse>.ValueOrNull?.modals.Remove(scope);

    public static bool active
    {
        get => EngineLocal<KeyboardUse>.ValueOrNull?.inUse ?? false;
        set { if (EngineLocal<KeyboardUse>.ValueOrNull is { } record) record.inUse = value; }
    }
}
