using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The quit-panel switch of a screen: the back key opens the quit panel, the next press closes it. While a
/// pop-up is open the press only makes sure the panel stays closed (the pop-up closes itself).
/// </summary>
public sealed class BackButton : Component, IKeyHandler
{
    public static BackButton? instance { get => Instance<BackButton>.Value; set => Instance<BackButton>.Value = value; }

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

    // An open dialog stands in front and takes the back key before it comes here. While a pop-up is open the
    // press is the pop-up's too: the panel stays closed and the key goes on to whoever closes the pop-up.
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (press.key != KeyCode.Back) return false;
        ExitCheck();
        return !PopUpOpen();
    }

    public void ExitCheck()
    {
        if (isbackPopup || PopUpOpen())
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

    static bool PopUpOpen()
    {
        var star = GameFlags.Current;
        return star != null && (star.isPopUp || star.isSubPopUP);
    }
}
