using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Whether the player is finding their way by keys: then every new screen and dialog shows its focus ring at once.</summary>
public sealed class KeyboardUse
{
    bool inUse;

    public static bool active
    {
        get => EngineLocal<KeyboardUse>.ValueOrNull?.inUse ?? false;
        set { if (EngineLocal<KeyboardUse>.ValueOrNull is { } record) record.inUse = value; }
    }
}
