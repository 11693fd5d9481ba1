using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The way out of the game to its store page, and opening any address.</summary>
public static partial class CUtils
{
    /// <summary>How long the toast with an address that could not be opened stays.</summary>
    public const float FailedOpenToastTime = 4f;

    /// <summary>Takes the player to the store page and remembers they went.</summary>
    public static void RateGame()
    {
        OpenStore();
        SetRateGame();
    }

    public static void OpenStore() => OpenURL(ServicesConfig.Current.storePage);

    /// <summary>
    /// Hands an address to the machine. When nothing can open it (the machine's log line says why), a toast shows
    /// the address without its long query, so the player can open it by hand; nothing is retried.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("No address to open: see " + ServicesConfig.ResourcePath + ".json");
            return;
        }
        if (Device.OpenUrl(url)) return;
        int query = url.IndexOf('?');
        string shown = query >= 0 ? url[..query] : url;
        if (Toast.instance.IsLive()) Toast.instance.ShowMessage(shown, FailedOpenToastTime);
    }
}
