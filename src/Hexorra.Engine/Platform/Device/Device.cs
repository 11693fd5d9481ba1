namespace Hexorra.Platform;

/// <summary>The machine, as the game sees it.</summary>
public static class Device
{
    static IDevice D => Engine.Require().device;
    public static string locale => D.locale;
    public static string model => D.model;
    public static string operatingSystem => D.operatingSystem;
    /// <summary>Hands an address to the machine; false when it has nothing to open it with.</summary>
    public static bool OpenUrl(string url) => D.OpenUrl(url);
    /// <summary>Asks the host to close the game once this frame is over.</summary>
    public static void Quit() => Engine.Require().RequestQuit();
}
