using System.Text;

namespace Hexorra.Platform;

/// <summary>
/// A one-line text entry: while it has the keyboard it takes typed and pasted characters, Backspace, the caret
/// keys, Enter (submit) and Escape (cancel), and shows a blinking caret. What it holds is plain text: control
/// characters never get in, and it stops at <see cref="maxLength"/> characters.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler, IKeyHandler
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

    public void SetText(string newText)
    {
        value.Clear();
        caret = 0;
        Insert(newText);
    }

    public void Focus()
    {
        focused = this;
        blink = 0f;
        Refresh();
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    /// <summary>With the keyboard, every key is the field's: nothing behind it hears of a key while one types.</summary>
    public bool OnKey(KeyPress press)
    {
        if (!hasFocus) return false;
        switch (press.key)
        {
            case KeyCode.Back when press.erases:
                if (caret > 0)
                {
                    value.Remove(caret - 1, 1);
                    caret--;
                    Changed();
                }
                break;
            case KeyCode.Back: onCancel?.Invoke(); break;
            case KeyCode.Enter: onSubmit?.Invoke(text); break;
            case KeyCode.Left: caret = Math.Max(0, caret - 1); break;
            case KeyCode.Right: caret = Math.Min(value.Length, caret + 1); break;
        }
        blink = 0f;
        Refresh();
        return true;
    }

    protected internal override void Update()
    {
        if (!hasFocus) return;
        var typed = Engine.Require().input.typed;
        if (!string.IsNullOrEmpty(typed))
        {
            string before = text;
            Insert(typed);
            if (text != before) Changed();
        }
        blink += Time.unscaledDeltaTime;
        Refresh();
    }

    void Changed()
    {
        blink = 0f;
        onChanged?.Invoke(text);
    }

    /// <summary>Puts characters in at the caret, dropping control characters and whatever would pass the limit.</summary>
    void Insert(string characters)
    {
        foreach (var rune in characters.EnumerateRunes())
        {
            if (!PlayerName.Keeps(rune)) continue;
            if (LengthInCharacters() + 1 > maxLength) break;
            var piece = rune.ToString();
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
        // The caret is a thin bar between characters, shown for the first half of each blink.
        bool caretOn = hasFocus && blink % BlinkPeriod < BlinkPeriod / 2f;
        label.text = caretOn ? text.Insert(caret, "|") : text;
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
