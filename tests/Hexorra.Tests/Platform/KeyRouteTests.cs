/*
 * Sends keys through a headless host to listeners that write what they hear into one shared list,
 * so the list shows the order across nodes. The route runs opposite to the drawing order and ends
 * at the first listener whose OnKey returns true.
 */
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class KeyRouteTests
{
    sealed class Listener : Component, IKeyHandler
    {
        /// <summary>
        /// Add must set this before a key arrives; it starts as null.
        /// </summary>
        public List<string> heard = null!;
        public KeyCode takes = KeyCode.Back;
        public bool OnKey(KeyPress press)
        {
            heard.Add(name + ":" + press.key + (press.shift ? "+shift" : ""));
            return press.key == takes;
        }
    }

    readonly List<string> heard = new();

    Listener Add(string name, Transform? parent = null, KeyCode takes = KeyCode.Back)
    {
        var l = new Node(name, parent).AddComponent<Listener>();
        l.takes = takes;
        l.heard = heard;
        return l;
    }

    [Fact]
    public void A_key_goes_front_most_first_and_stops_where_it_is_handled()
    {
        using var host = EngineFixture.Host();
        var screen = Add("screen", takes: KeyCode.R);
        // Takes none of the keys sent here, so it hears them and passes them on.
        Add("button", screen.transform, takes: KeyCode.None); // drawn over its parent
        Add("dialog", takes: KeyCode.Back);                  // a later root: drawn over the screen
        host.Step();

        host.Key(KeyCode.Back);
        Assert.Equal(new[] { "dialog:Back" }, heard);

        heard.Clear();
        host.Key(KeyCode.R);
        Assert.Equal(new[] { "dialog:R", "button:R", "screen:R" }, heard);

        heard.Clear();
        host.Key(KeyCode.Tab, shift: true);
        // Nobody takes Tab, so the key travels the whole route.
        Assert.Equal(new[] { "dialog:Tab+shift", "button:Tab+shift", "screen:Tab+shift" }, heard);
    }

    [Fact]
    public void Hidden_and_disabled_handlers_hear_nothing_and_the_first_sibling_hears_last()
    {
        using var host = EngineFixture.Host();
        var hidden = Add("hidden");
        var off = Add("off");
        host.Step();
        hidden.gameObject.SetActive(false);
        off.enabled = false;
        Add("new"); // comes up with the next frame's start steps, before the keys of that frame
        var behind = Add("behind-all");
        // Made last, yet now the rearmost root, so it hears the key after new.
        behind.transform.SetAsFirstSibling();
        // These listeners take Back, so Enter is stopped by none and reaches all that can hear.
        host.Key(KeyCode.Enter);
        Assert.Equal(new[] { "new:Enter", "behind-all:Enter" }, heard);
    }
}
