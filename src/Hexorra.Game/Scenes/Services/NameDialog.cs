using System.Numerics;
using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Services;

/// <summary>
/// The question of a first sign-in: the player's name in a text field, offered filled in and ready to type over.
/// Enter or the tick gives the name, Escape or the cross cancels; an empty name is not taken.
/// </summary>
public sealed class NameDialog : Component, IKeyHandler
{
    static readonly Vector2 Size = new(600f, 470f);

    public TextField? field;
    public Button? okButton;
    public Action<string?>? answer;
    bool answered;

    public static NameDialog Show(string suggestion, Action<string?> answer)
    {
        var layer = Widgets.CanvasRoot("NameDialog");
        var dialog = layer.AddComponent<NameDialog>();
        dialog.answer = answer;
        var popup = PopupCard.Build(layer.transform, "Card", Size);
        var row = TransSystem.Instance.RowFor(StarData.CurrentLanguage);
        popup.title.text = row?.loginName ?? "";
        if (row != null) popup.title.font = TransSystem.Instance.CurrentFont(row.fontNo);

        var box = Widgets.Place(popup.card, "NameBox", new Vector2(0f, 40f), new Vector2(480f, 96f));
        Widgets.Picture(box.transform, "Back", Vector2.Zero, box.transform.size, Sprite.Panel(Color.White, 26f, Palette.Calm, 4f));
        box.AddComponent<Image>().color = Color.Clear; // takes the pointer, so a click puts the keyboard here
        var label = Widgets.Caption(box.transform, "Name", "", new Vector2(0f, 0f), new Vector2(440f, 70f), 40f, Palette.PanelText, TextAlign.Left);

        var field = box.AddComponent<TextField>();
        field.label = label;
        field.maxLength = PlayerName.MaxLength;
        field.onSubmit = _ => dialog.Give();
        field.onCancel = dialog.Cancel;
        dialog.field = field;
        field.SetText(PlayerName.Clean(suggestion));

        dialog.okButton = Widgets.RoundButton(popup.card, "OkButton", "check", new Vector2(-110f, -130f), 116f, Palette.Confirm);
        dialog.okButton.onClick.AddListener(() => { Sound.ButtonClick(); dialog.Give(); });
        dialog.okButton.gameObject.AddComponent<IdleDim>();
        var cancel = Widgets.RoundButton(popup.card, "CancelButton", "close", new Vector2(110f, -130f), 116f, Palette.Danger);
        cancel.onClick.AddListener(() => { Sound.ButtonClick(); dialog.Cancel(); });
        field.Focus();
        return dialog;
    }

    /// <summary>The field takes the keys while it has the keyboard; otherwise back cancels, and nothing behind hears a key.</summary>
    public bool OnKey(KeyPress press)
    {
        if (press.key == KeyCode.Back) Cancel();
        return true;
    }

    protected override void Update()
    {
        if (okButton != null && field != null) okButton.interactable = PlayerName.Clean(field.text).Length > 0;
    }

    public void Give()
    {
        if (field == null || PlayerName.Clean(field.text).Length == 0) return;
        Answer(field.text);
    }

    public void Cancel() => Answer(null);

    void Answer(string? name)
    {
        if (answered) return;
        answered = true;
        Node.Destroy(gameObject);
        answer?.Invoke(name);
    }

    /// <summary>A dialog that goes with its scene unanswered counts as cancelled.</summary>
    protected override void OnDestroy()
    {
        if (answered) return;
        answered = true;
        answer?.Invoke(null);
    }
}
