/*
 * Presses, drags and clicks at world positions in a headless host and checks which node answers
 * and with which events. Square makes a hit area with a Probe on it, and the Probe records its
 * events in order along with the node that was hit. The last test checks the camera's conversion
 * between world and screen on its own, without a host.
 */
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class PointerTests
{
    sealed class Probe : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> events = new();
        public readonly List<string> pressed = new();
        /// <summary>
        /// pressedNode is the node that was hit, which can be a child of the node answering here.
        /// </summary>
        public void OnPointerDown(PointerEventData e) { events.Add("down"); pressed.Add(e.pressedNode?.name ?? "none"); }
        public void OnDrag(PointerEventData e) => events.Add("drag");
        public void OnPointerUp(PointerEventData e) => events.Add("up");
        public void OnPointerClick(PointerEventData e) => events.Add("click");
    }

    /// <summary>
    /// The square is one unit wide and centred on the given place, so around zero it reaches from
    /// -0.5 to 0.5 on both axes.
    /// </summary>
    static Probe Square(string name, Vector3 at, Transform? parent = null)
    {
        var n = new Node(name, parent);
        n.transform.localPosition = at;
        n.transform.size = new Vector2(1, 1);
        n.AddComponent<Image>();
        return n.AddComponent<Probe>();
    }

    [Fact]
    public void The_topmost_element_takes_the_press_and_keeps_drag_and_release()
    {
        using var host = EngineFixture.Host();
        var below = Square("below", Vector3.Zero);
        var above = Square("above", Vector3.Zero);
        host.Press(Vector3.Zero);
        host.DragTo(new Vector3(3, 0, 0)); // far outside both: the drag stays with the pressed element
        host.Release();
        Assert.Empty(below.events);
        Assert.Equal("down", above.events[0]);
        // The number of drag events is left open; just the first and last events are fixed.
        Assert.Contains("drag", above.events);
        Assert.Equal("up", above.events[^1]); // released elsewhere: no click
    }

    [Fact]
    public void A_tap_clicks_and_a_group_that_passes_input_lets_it_through()
    {
        using var host = EngineFixture.Host();
        var below = Square("below", Vector3.Zero);
        var cover = Square("cover", Vector3.Zero);
        var group = cover.AddComponent<CanvasGroup>();
        // Cover lies on top and would take the click; with this off the hit test passes over it to
        // below.
        group.blocksRaycasts = false;
        host.Click(Vector3.Zero);
        Assert.Equal(new[] { "down", "up", "click" }, below.events);
        Assert.Empty(cover.events);
    }

    [Fact]
    public void A_press_on_a_child_without_a_handler_bubbles_to_its_parent()
    {
        using var host = EngineFixture.Host();
        var parent = Square("parent", Vector3.Zero);
        // Has an image to be hit but no handler, so the press climbs to the parent's Probe.
        var child = new Node("cell", parent.transform);
        child.transform.size = new Vector2(1, 1);
        child.AddComponent<Image>().sprite = Sprite.Hex(Color.White);
        host.Click(new Vector3(0.1f, 0.1f, 0));
        Assert.Equal(new[] { "down", "up", "click" }, parent.events);
        Assert.Equal(new[] { "cell" }, parent.pressed); // the child was hit; its parent answered
    }

    [Theory]
    [InlineData(0.1f, 0.1f, "cell")]    // inside the hexagon: the child takes it and it goes no further
    [InlineData(0.45f, 0.45f, "parent")] // the box's corner lies outside the hexagon: only the parent's square is hit
    public void A_child_with_its_own_handler_keeps_its_events_and_hexagons_hit_by_shape(float x, float y, string taker)
    {
        using var host = EngineFixture.Host();
        var parent = Square("parent", Vector3.Zero);
        var child = Square("cell", Vector3.Zero, parent.transform);
        child.GetComponent<Image>()!.sprite = Sprite.Hex(Color.White);
        host.Click(new Vector3(x, y, 0));
        // Names the two sides by the expected taker, so the same checks serve both cases.
        var (took, left) = taker == "cell" ? (child, parent) : (parent, child);
        Assert.Equal(new[] { "down", "up", "click" }, took.events);
        Assert.Equal(new[] { taker }, took.pressed);
        // A node that handles the events itself keeps them: the parent hears nothing of a press on
        // its child, nor the child of one beside its hexagon.
        Assert.Empty(left.events);
    }

    [Fact]
    public void Camera_round_trips_between_screen_and_world_in_a_letterboxed_window()
    {
        var cam = new Camera { screenSize = new Vector2(1000, 1000) };
        var world = new Vector3(1.5f, -2.25f, 0);
        // There and back must give the same point to three decimals; a scale or offset applied in
        // one direction alone would show here.
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        // The canvas centre is the window centre, top edge of the canvas is y = 6.4.
        Assert.Equal(new Vector2(500, 500), cam.WorldToScreenPoint(Vector3.Zero));
        // Screen Y grows downwards from the top. 6.4 units span the 500 pixels from centre to top,
        // or 78.125 pixels a unit, so the world point at y = -2.25 lies near screen Y 675.8.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0, 6.4f, 0)).Y, 3);
    }
}
