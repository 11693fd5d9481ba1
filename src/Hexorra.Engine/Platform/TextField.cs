using System.Text;

namespace Hexorra.Platform;

/// <summary>
/// A one-line text entry: while it has the keyboard it takes typed and pasted characters, Backspace, the caret
/// keys, Enter (submit) and Escape (cancel), and shows a blinking caret. What it holds is plain text: control
/// characters never get in, and it stops at <see cref="maxLength"/> characters.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler
{
    const float BlinkPeriod = 1.0f;

    static TextField? focused
    {
        get => Engine.Current?.focusedField;
        set { if (Engine.Current is { } e) e.focusedField = value; }
    }

    public Text? label;
    public int maxLength = 24;
    /// <summary>Called with the text on Enter.</summary>
    public Action<string>? onSubmit;
    /// <summary>Called on Escape.</summary>
    public Action? onCancel;
    public Action<string>? onChanged;

    readonly StringBuilder value = new();
    int caret;
    float blink;

    public string text => value.ToString();
    public int caretIndex => caret;
    public bool hasFocus => focused == this && isActiveAndEnabled;

    /// <summary>A field has the keyboard this frame.</summary>
    internal static bool Typing => focused != null && focused.isActiveAndEnabled && !focused.IsDestroyed;

    public void SetText(string newText)
    {
        value.Clear();
        Insert(newText);
    }

    public void Focus()
    {
        focused = this;
        blink = 0f;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    protected internal override void Update()
    {
        if (!hasFocus) return;
        var keys = Input.keys;
        string before = text;
        if (keys.caretMove != 0) caret = Math.Clamp(caret + keys.caretMove, 0, value.Length);
        if (keys.erasePressed && caret > 0)
        {
            value.Remove(caret - 1, 1);
            caret--;
        }
        if (!string.IsNullOrEmpty(keys.typed)) Insert(keys.typed);
        blink += Time.unscaledDeltaTime;
        if (text != before) { blink = 0f; onChanged?.Invoke(text); }
        Refresh();
        if (keys.submitPressed) onSubmit?.Invoke(text);
        else if (keys.cancelPressed) onCancel?.Invoke();
    }

    /// <summary>Puts characters in at the caret, dropping control characters and whatever would pass the limit.</summary>
    void Insert(string characters)
    {
        var runes = characters.EnumerateRunes();
        foreach (var rune in runes)
        {
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029) continue;
            var piece = rune.ToString();
            if (LengthInCharacters() + 1 > maxLength) break;
            value.Insert(caret, piece);
            caret += piece.Length;
        }
        Refresh();
    }

    /// <summary>Characters as the player counts them (a pair of surrogates is one).</summary>
    int LengthInCharacters()
    {
        int n = 0;
        foreach (var _ in value.ToString().EnumerateRunes()) n++;
        return n;
    }

    void Refresh()
    {
        if (label == null) return;
        var shown = text;
        // The caret is a thin bar between characters, shown for the first half of each blink.
        bool caretOn = hasFocus && blink % BlinkPeriod < BlinkPeriod / 2f;
        label.text = caretOn ? shown.Insert(caret, "|") : shown;
    }

    protected internal override void OnDisable()
    {
        if (focused == this) focused = null;
    }

    protected internal override void OnDestroy()
    {
        if (focused == this) focused = null;
    }
}
