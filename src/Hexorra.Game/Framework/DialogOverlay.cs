using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The dim veil behind dialogs: on while any dialog is open, off when the last one has closed and after every scene load.</summary>
public sealed class DialogOverlay : Component
{
    public Image overlay = null!;
    DialogController? controller;

    protected override void Awake()
    {
        overlay = GetComponent<Image>()!;
        SceneLoader.sceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        controller = DialogController.Live;
        if (controller == null) return;
        controller.onDialogsOpened += ShowOverlay;
        controller.onDialogsClosed += HideOverlay;
        // A dialog opened by a component that started before this one is already up: it gets its veil too.
        if (controller.IsDialogShowing()) ShowOverlay();
    }

    protected override void OnDestroy()
    {
        SceneLoader.sceneLoaded -= OnSceneLoaded;
        if (controller == null) return;
        controller.onDialogsOpened -= ShowOverlay;
        controller.onDialogsClosed -= HideOverlay;
    }

    void ShowOverlay() => overlay.enabled = true;
    void HideOverlay() => overlay.enabled = false;
    void OnSceneLoaded(int index) => HideOverlay();
}
