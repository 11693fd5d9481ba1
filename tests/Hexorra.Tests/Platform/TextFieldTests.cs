/*
 * Feeds keys to a focused text field through the headless host and reads back its text, caret
 * position and callbacks. Field builds the scene for the tests: a watcher for the back key, then a
 * node holding both the label and the field. What the field draws goes to the label, caret
 * included, while its own text stays free of the caret mark.
 */
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

/// <summary>The engine's text field: what typing, erasing, the caret keys, Enter and Escape do to it.</summary>
public sealed class TextFieldTests
{
    /// <summary>
    /// Focus comes after the start text is set, and one step follows so that the field has the
    /// keyboard before the first key. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, TextField field, Text label) Field(string start = "", int max = 24, Action? onBack = null)
    {
        var host = EngineFixture.Host();
        // Behind the field, as the screen is behind a dialog.
        new Node("Screen").AddComponent<BackWatcher>().seen = onBack;
        var node = new Node("Field");
        var label = node.AddComponent<Text>();
        var field = node.AddComponent<TextField>();
        field.label = label;
        field.maxLength = max;
        field.SetText(start);
        field.Focus();
        host.Step();
        return (host, field, label);
    }

    /// <summary>
    /// With a limit of 7, "12345" takes only "67" from "6789". The control characters NUL, ESC and
    /// DEL are dropped from the second case, and the text around them is kept. In the fourth the
    /// emoji is the seventh character although it fills two chars, so the "!" no longer fits.
    /// </summary>
    [Theory]
    [InlineData("", "abc", "abc")]
    [InlineData("ab", "c\u0000d\u001be\u007ff", "abcdef")]
    [InlineData("12345", "6789", "1234567")]
    [InlineData("123456", "\ud83d\ude00!", "123456\ud83d\ude00")] // a pair of surrogates is one character
    [InlineData("", "\ud83d\ude00\ud83d\ude00", "\ud83d\ude00\ud83d\ude00")]
    public void Typed_text_keeps_printable_characters_up_to_the_limit(string start, string typed, string kept)
    {
        var (host, field, _) = Field(start, max: 7);
        using (host)
        {
            host.Type(typed);
            Assert.Equal(kept, field.text);
        }
    }

    [Fact]
    public void Backspace_and_the_caret_keys_edit_where_the_caret_is()
    {
        var (host, field, _) = Field("Ada");
        using (host)
        {
            host.Type(erase: true);
            Assert.Equal("Ad", field.text);
            // From "Ad" with the caret at 2, one step left puts it at 1. The "x" goes in there and
            // the caret moves behind it, to 2.
            host.Type(caret: -1);
            host.Type("x");
            Assert.Equal("Axd", field.text);
            Assert.Equal(2, field.caretIndex);
            // Two erases remove "x" and "A". The other three find the caret at 0 and do nothing,
            // so the "d" behind the caret stays.
            for (int i = 0; i < 5; i++) host.Type(erase: true);
            Assert.Equal("d", field.text);
            Assert.Equal(0, field.caretIndex);
        }
    }

    [Fact]
    public void Enter_gives_the_text_and_Escape_cancels_and_neither_is_the_back_key()
    {
        bool backSeen = false;
        var (host, field, _) = Field("Bo", onBack: () => backSeen = true);
        using (host)
        {
            string? given = null;
            int cancels = 0;
            field.onSubmit = t => given = t;
            field.onCancel = () => cancels++;
            host.Type(submit: true);
            Assert.Equal("Bo", given);
            host.Type(cancel: true);
            // A further key after the cancel must neither cancel a second time nor reach the
            // watcher behind the field.
            host.Type(erase: true);
            Assert.Equal(1, cancels);
            Assert.False(backSeen);

            Node.Destroy(field.gameObject); // no field, no keyboard: Escape is the back key again
            host.Type(cancel: true);
            Assert.True(backSeen);
        }
    }

    [Fact]
    public void The_caret_blinks_at_its_place_while_the_field_has_the_keyboard()
    {
        var (host, field, label) = Field("Ada");
        using (host)
        {
            // Sampled right after focus, 0.6 s later and 0.5 s after that: the mark is shown,
            // hidden and shown again.
            Assert.Equal("Ada|", label.text);
            host.StepFor(0.6f);
            Assert.Equal("Ada", label.text);
            host.StepFor(0.5f);
            Assert.Equal("Ada|", label.text);
        }
    }

    sealed class BackWatcher : Component, IKeyHandler
    {
        public Action? seen;

        /// <summary>
        /// Claims only the back key and returns false for other keys, so it notes a press only when
        /// nothing before it has taken that key.
        /// </summary>
        public bool OnKey(KeyPress press)
        {
            if (press.key != KeyCode.Back) return false;
            seen?.Invoke();
            return true;
        }
    }
}
