namespace Hexorra.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The player's locale name, like "de_DE.UTF-8" or "ko"; empty when unknown.</summary>
    string locale { get; }
    string model { get; }
    string operatingSystem { get; }
    DateTime Now { get; }
    /// <summary>Opens an address in the player's browser or mail program; false when nothing could be started to open it.</summary>
    bool OpenUrl(string url);
}
