/*
 * Loads a scene by index, either straight through SceneLoader or by handing the index to the
 * screen fader; a reload takes the same path with the active index.
 */
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Scene loading, at once or through the black of the screen fader.</summary>
public static partial class CUtils
{
    public static void LoadScene(int sceneIndex, bool useScreenFader)
    {
        GC.Collect();
        if (!useScreenFader)
        {
            SceneLoader.Load(sceneIndex);
            return;
        }
        var fader = ScreenFader.instance;
        // Without a live fader the scene loads directly, so the player still gets there.
        if (!fader.IsLive())
        {
            Log.Warning("No screen fader is running; scene " + sceneIndex + " loads without a fade");
            SceneLoader.Load(sceneIndex);
            return;
        }
        fader.GotoScene(sceneIndex);
    }

    public static void ReloadScene(bool useScreenFader) => LoadScene(SceneLoader.activeIndex, useScreenFader);
}
