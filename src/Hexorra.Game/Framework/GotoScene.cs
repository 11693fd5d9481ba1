using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Loads a scene when a scene event calls it.</summary>
public sealed class GotoScene : Component
{
    public int sceneIndex;
    public bool useScreenFader;
    public bool useKeyCode;
    public KeyCode keyCode;

    public void LoadScene() => CUtils.LoadScene(sceneIndex, useScreenFader);
}
