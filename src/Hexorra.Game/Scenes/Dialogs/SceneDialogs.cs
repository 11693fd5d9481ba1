/*
 * Sets up the dialogs of one screen: a pointer-blocking veil under the given root, then a
 * controller whose template table is filled by dialog type. A screen adds its own types by calling
 * Register on the returned controller, as the game HUD does.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>A screen's dialog controller, the veil behind dialogs, and the templates every screen shares.</summary>
public static class SceneDialogs
{
    public static DialogController Build(Transform root)
    {
        var overlay = Widgets.Cover(root, "DialogOverlay", Palette.Overlay, blocksPointer: true);
        // Only the image is switched off; its node stays active and carries the DialogOverlay
        // component.
        overlay.enabled = false;
        overlay.gameObject.AddComponent<DialogOverlay>();

        var controller = new Node("DialogController", root).AddComponent<DialogController>();
        Register(controller, DialogType.QuitGame, QuitGameDialogTemplate.template);
        Register(controller, DialogType.Pause, PauseDialogTemplate.template);
        Register(controller, DialogType.Settings, SettingsDialogTemplate.template);
        Register(controller, DialogType.YesNo, YesNoDialogTemplate.template);
        Register(controller, DialogType.Ok, OkDialogTemplate.template);
        return controller;
    }

    /// <summary>
    /// The enum's number is the index, so registering a type again replaces its earlier template.
    /// </summary>
    public static void Register(DialogController controller, DialogType type, Template template) =>
        controller.baseDialogs[(int)type] = template;
}
