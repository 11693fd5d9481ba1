using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The base of every screen's controller. On creation it makes the persistent set once for the whole run and
/// counts the entry into the screen; on start it flushes the store and starts the screen's music; on pause it
/// flushes the store. A subclass that overrides a step calls the base step first.
/// </summary>
public class BaseController : Component
{
    public Template? donotDestroyOnLoad;
    public string sceneName = "";
    public Music.Type music;
    public int numofEnterScene;

    protected override void Awake()
    {
        if (!DonotDestroyOnLoad.Exists && donotDestroyOnLoad != null) donotDestroyOnLoad.Instantiate();
        numofEnterScene = CUtils.IncreaseNumofEnterScene(sceneName);
    }

    protected override void Start()
    {
        Prefs.Save();
        if (Music.instance.IsLive()) Music.instance.Play(music);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("On Application Pause");
        Prefs.Save();
    }
}
