using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The quit-panel switch of a screen: the back key opens the quit panel, the next press closes it. While a
/// pop-up is open the press only makes sure the panel stays closed (the pop-up closes itself).
/// </summary>
public sealed class BackButton : Component
{
    public static BackButton? instance;

    public Node? backButtonGUI;
    public bool isbackPopup;

    protected override void Awake() => instance = this;

    public static BackButton Instance
    {
        get
        {
            if (instance.IsLive()) return instance!;
            instance = SceneQuery.Find<BackButton>() ?? new Node("BackButton").AddComponent<BackButton>();
            return instance;
        }
    }

    // The desktop hands the game the back key on the frame it goes down; that press is the one answered here.
    // While a dialog shows, the press is the dialog's: it closes itself, and the quit panel does not open behind it.
    protected override void Update()
    {
        if (!Input.backKeyDown) return;
        var dialogs = DialogController.Live;
        if (dialogs != null && dialogs.IsDialogShowing()) return;
        ExitCheck();
    }

    public void ExitCheck()
    {
        var star = GameFlags.Current;
        bool popUp = star != null && (star.isPopUp || star.isSubPopUP);
        if (isbackPopup || popUp)
        {
            backButtonGUI?.SetActive(false);
            isbackPopup = false;
        }
        else
        {
            backButtonGUI?.SetActive(true);
            isbackPopup = true;
        }
    }
}
