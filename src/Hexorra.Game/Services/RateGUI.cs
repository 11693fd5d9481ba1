using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Services;

/// <summary>The rating prompt: its title and message from the language table, a rate button that opens the store page.</summary>
public sealed class RateGUI : Component, IKeyHandler
{
    public Text? rateNameText;
    public Text? rateText;

    protected override void OnEnable()
    {
        var row = TransSystem.Instance.RowFor(StarData.CurrentLanguage);
        if (row == null) return;
        var font = TransSystem.Instance.CurrentFont(row.fontNo);
        if (rateNameText != null) { rateNameText.font = font; rateNameText.text = row.RateName ?? ""; }
        if (rateText != null) { rateText.font = font; rateText.text = row.RateInfo ?? ""; }
    }

    /// <summary>The store page opens, and the prompt never comes back; the prompt itself stays as it is.</summary>
    public void Open()
    {
        CUtils.OpenStore();
        Prefs.SetInt(ProgressKeys.RateDone, 1);
        Prefs.Save();
    }

    /// <summary>The prompt's close control.</summary>
    public void Close() => gameObject.SetActive(false);

    /// <summary>The back key closes the prompt, and only the prompt: the game under it does not pause.</summary>
    public bool OnKey(KeyPress press)
    {
        if (press.key != KeyCode.Back) return false;
        Close();
        return true;
    }
}
