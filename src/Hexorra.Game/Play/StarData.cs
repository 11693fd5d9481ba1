using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The star data of a screen: which language row is in use, and the flags the back key and the dialogs read
/// (a pop-up open, a sub-pop-up open, dialogs that must not close on the back key). The framework reads them
/// through <see cref="IGameFlags"/>.
/// </summary>
public sealed partial class StarData : Component, IGameFlags
{
    public static StarData Instance { get => Instance<StarData>.Value!; private set => Instance<StarData>.Value = value; }

    public int contryNo;
    public List<int> langList = new();
    public bool isPopUp;
    public bool isSubPopUP;
    public bool dontExit;

    bool IGameFlags.isPopUp { get => isPopUp; set => isPopUp = value; }
    bool IGameFlags.isSubPopUP { get => isSubPopUP; set => isSubPopUP = value; }
    bool IGameFlags.dontExit => dontExit;
    int IGameFlags.language => contryNo;

    protected override void Awake()
    {
        Instance = this;
        GameFlags.Current = this;
        ContryNoCheck();
        Log.Info("국가 번호 = " + contryNo.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The device's language when the table has a row for it, else English; an empty list changes nothing.</summary>
    public void ContryNoCheck()
    {
        int device = LanguageCode.FromLocale(Device.locale);
        foreach (int code in langList)
        {
            if (code == device)
            {
                contryNo = device;
                return;
            }
            contryNo = LanguageCode.English;
        }
    }

    /// <summary>The language row number in use: the running star data's, or English when no screen has one.</summary>
    public static int CurrentLanguage => Instance.IsLive() ? Instance.contryNo : LanguageCode.English;
}
