using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The veil behind the game's dialogs stops touches, except behind the level-complete dialog: once the level is
/// over no piece or control answers anyway, and the finished board stays reachable for a replay in place.
/// </summary>
public sealed class CompleteVeil : Component
{
    public DialogOverlay veil = null!;
    DialogController? controller;

    protected override void Start()
    {
        controller = DialogController.Live;
        if (controller != null) controller.onDialogsOpened += Refresh;
    }

    protected override void OnDestroy()
    {
        if (controller != null) controller.onDialogsOpened -= Refresh;
    }

    void Refresh()
    {
        if (veil.overlay != null) veil.overlay.raycastTarget = controller?.current?.dialogType != DialogType.Complete;
    }
}
