using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Worlds;

/// <summary>The back button at the top left of the world and level screens; the device back key does the same while no dialog is open.</summary>
public static class BackTo
{
    public static ButtonGotoScene Build(Transform parent, int scene)
    {
        var back = Widgets.RoundButton(parent, "BackButton", "back", new Vector2(-280f, 560f), 100f, Palette.Calm)
                          .gameObject.AddComponent<ButtonGotoScene>();
        back.sceneIndex = scene;
        back.useScreenFader = true;
        back.useKeyCode = true;
        back.keyCode = KeyCode.Back;
        return back;
    }
}
