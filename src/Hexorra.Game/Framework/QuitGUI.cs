using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The quit panel: its title and message come from the language table each time it opens.</summary>
public sealed class QuitGUI : Component
{
    public Text? quitNameText;
    public Text? quitInfoText;

    protected override void OnEnable() => TransText();

    public void TransText()
    {
        var row = TransSystem.Instance.RowFor(GameFlags.Language);
        if (row == null) return;
        FontChange(row.fontNo);
        if (quitNameText != null) quitNameText.text = row.Quit ?? "";
        if (quitInfoText != null) quitInfoText.text = row.ExitText ?? "";
    }

    public void FontChange(int no)
    {
        var font = TransSystem.Instance.CurrentFont(no);
        if (quitNameText != null) quitNameText.font = font;
        if (quitInfoText != null) quitInfoText.font = font;
    }

    /// <summary>Ends the game at once.</summary>
    public void GameQuit() => Device.Quit();

    public void Close()
    {
        BackButton.Instance.isbackPopup = false;
        gameObject.SetActive(false);
    }
}
