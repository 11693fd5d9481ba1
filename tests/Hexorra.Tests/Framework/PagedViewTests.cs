/*
 * Checks the snapping page view and the toast queue with nodes built by the tests. The view's
 * position is normalized: 0 is the first page and 1 the last, whatever the page count. Some tests
 * set pages or call the nearest-page searches directly, others drag, flick and tap through the
 * host. Gliding takes time, so those tests step a few seconds before they compare positions. The
 * toast test follows two queued messages through the same kind of stepping.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Tests.Framework;

public sealed class PagedViewTests
{
    /// <summary>
    /// Canvas units, which are 100 to a world unit here.
    /// </summary>
    const float PageWidth = 600f;

    /// <summary>A horizontal view of three pages, 600 canvas units each, in the middle of the screen.</summary>
    static SnapScrollRect View(MenuGame g, int screens = 3, bool scale = false)
    {
        var engine = g.host.engine;
        // The batch holds the components back until the view, its content and its indicators refer
        // to each other; the step after it gives them their first frame.
        engine.BeginBatch();
        var root = new Node("PagedView");
        root.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        var viewNode = new Node("View", root.transform);
        viewNode.transform.size = new Vector2(PageWidth, 400f);
        viewNode.AddComponent<Image>().sprite = Sprite.Solid(Color.White);
        var content = new Node("Content", viewNode.transform);
        // Three pages make 1800 units behind a window of 600, so the content can travel 1200.
        content.transform.size = new Vector2(PageWidth * screens, 400f);
        var contentPart = content.AddComponent<ScrollViewContent>();
        contentPart.numItems = screens;
        for (int i = 0; i < screens; i++)
        {
            var page = new Node("Page" + i, content.transform);
            // Centres the row of pages on the content: three pages sit at -600, 0 and 600.
            page.transform.localPosition = new Vector3(-PageWidth * screens / 2f + PageWidth * (i + 0.5f), 0f, 0f);
            page.transform.size = new Vector2(PageWidth - 20f, 380f);
            page.AddComponent<Image>().sprite = Sprite.Solid(Color.Black);
        }
        var scroll = viewNode.AddComponent<ScrollRect>();
        scroll.content = content.transform;
        scroll.horizontalNormalizedPosition = 0;
        var snap = viewNode.AddComponent<SnapScrollRect>();
        snap.screens = screens;
        snap.scaleItem = new ScaleItem { enabled = scale };
        contentPart.snapScroll = snap;
        var indicators = new Node[screens];
        for (int i = 0; i < screens; i++) indicators[i] = new Node("Dot" + i, root.transform);
        snap.indicators = indicators;
        snap.tabName = new Node("Caption", root.transform).AddComponent<Text>();
        snap.tabNamePrefix = "Page ";
        engine.EndBatch();
        g.host.Step();
        return snap;
    }

    /// <summary>
    /// Turns canvas units into world units, matching the 0.01 scale of the view's root.
    /// </summary>
    static Vector3 World(float canvasX, float canvasY = 0f) => new(canvasX / 100f, canvasY / 100f, 0f);

    [Fact]
    public void Three_pages_sit_at_0_half_and_1_and_a_page_is_found_nearest_first_on_ties()
    {
        using var g = new MenuGame();
        var snap = View(g);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, snap.points);
        Assert.Equal(0.5f, snap.stepSize);
        // 0.3 is 0.2 away from page 1 and 0.3 away from page 0.
        Assert.Equal(1, snap.FindNearest_SlowSwipe(0.3f, snap.points));
        // Halfway between two pages, the lower index wins.
        Assert.Equal(0, snap.FindNearest_SlowSwipe(0.25f, snap.points));

        // A single page has no step to divide by; its only point is 0, and a flick at any position
        // can only land there.
        snap.InitPoints(1);
        Assert.Equal(new[] { 0f }, snap.points);
        Assert.Equal(0, snap.FindNearest_FastSwipe(0.7f, snap.points));
    }

    /// <summary>
    /// Pages are 0.5 apart. At 0.2 moving forward the next point is 0.5, page 1; at 0.8 it is 1,
    /// page 2, although the flick began on page 0. At 0.05 and 0.97 the content is so near a page
    /// that it stays there. At 1.2 no point lies ahead, so the last page is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.05f, 0)]
    [InlineData(0, 1, 0.2f, 1)]
    [InlineData(0, 1, 0.8f, 2)]
    [InlineData(2, -1, 0.97f, 2)]
    [InlineData(2, -1, 0.8f, 1)]
    [InlineData(1, 1, 1.2f, 2)]
    public void A_flick_lands_on_the_first_page_past_the_content_unless_it_is_within_a_fifth_of_one(int from, int direction, float at, int page)
    {
        using var g = new MenuGame();
        var snap = View(g);
        // Index and direction are normally left behind by a drag; here they are set by hand to
        // test the search alone.
        snap.index = from;
        snap.direction = direction;
        Assert.Equal(page, snap.FindNearest_FastSwipe(at, snap.points));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void Moving_to_a_page_clamps_it_and_still_tells_of_the_change(int asked, int page)
    {
        using var g = new MenuGame();
        var snap = View(g);
        var told = new List<int>();
        snap.onPageChanged = told.Add;
        snap.MoveToPage(asked);
        Assert.Equal(page, snap.index);
        Assert.Equal(new[] { page }, told);
        // Captions count from 1 while indices count from 0.
        Assert.Equal("Page " + (page + 1), snap.tabName!.text);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), snap.indicators.Select(d => d.ActiveSelf));
    }

    [Fact]
    public void SetPage_jumps_and_scales_at_once_while_MoveToPage_glides_and_animates()
    {
        using var g = new MenuGame();
        var snap = View(g, scale: true);
        var scroll = snap.scroll!;
        snap.SetPage(2);
        // Read without stepping a frame, which shows that SetPage does not glide.
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(1.2f, scroll.content!.GetChild(2).localScale.X, 4);
        Assert.False(snap.lerp);

        snap.MoveToPage(0);
        g.host.Step();
        // After one frame the view has left the end but not arrived, and the new page is partly
        // grown.
        Assert.InRange(scroll.horizontalNormalizedPosition, 0.01f, 0.99f);
        Assert.InRange(scroll.content.GetChild(0).localScale.X, 1.001f, 1.199f);
        g.host.StepFor(3f);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(1.2f, scroll.content.GetChild(0).localScale.X, 3);
        Assert.Equal(1f, scroll.content.GetChild(2).localScale.X, 3);
    }

    [Fact]
    public void A_slow_drag_settles_on_the_nearest_page()
    {
        using var g = new MenuGame();
        var snap = View(g);
        // Drag the content left by 0.35 of its travel (1200 units), slowly, then let go.
        g.host.Press(World(100f));
        // A travel of 0.35 is 0.15 from page 1 but 0.35 from page 0. The 30 frames keep it slow
        // enough not to count as a flick.
        g.host.DragTo(World(100f - 420f), frames: 30);
        g.host.Release();
        Assert.Equal(1, snap.index);
        g.host.StepFor(3f);
        Assert.Equal(0.5f, snap.scroll!.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_quick_flick_moves_on_to_the_next_page_even_when_short()
    {
        using var g = new MenuGame();
        var snap = View(g);
        g.host.Press(World(100f));
        // 180 of 1200 units is only 0.15, which is nearer to page 0; the view moves on only
        // because five frames make it a flick.
        g.host.DragTo(World(100f - 180f), frames: 5);
        g.host.Release();
        g.host.StepFor(0.15f);
        Assert.Equal(1, snap.index);
        // Settling first makes the flick back start from exactly 0.5.
        g.host.StepFor(3f);
        Assert.Equal(0.5f, snap.scroll!.horizontalNormalizedPosition, 3);

        // And back, the other way.
        g.host.Press(World(-100f));
        g.host.DragTo(World(-100f + 180f), frames: 5);
        g.host.Release();
        g.host.StepFor(0.15f);
        Assert.Equal(0, snap.index);
    }

    [Fact]
    public void A_tap_on_the_content_goes_to_the_tapped_page()
    {
        using var g = new MenuGame();
        var snap = View(g);
        var content = snap.scroll!.content!;
        // Page 0 fills the view; tap its right part, which is still page 0, then jump to page 1 by code and tap its left part.
        g.host.Click(content.GetChild(0).position + new Vector3(2f, 0f, 0f));
        Assert.Equal(0, snap.index);
        // The jump is immediate, so page 1 is already centred when its position is read for the
        // tap.
        snap.SetPage(1);
        g.host.Click(content.GetChild(1).position + new Vector3(-2f, 0f, 0f));
        Assert.Equal(1, snap.index);
    }

    [Fact]
    public void Toasts_queued_back_to_back_show_one_after_the_other()
    {
        using var g = new MenuGame();
        var engine = g.host.engine;
        engine.BeginBatch();
        var node = new Node("Toast");
        var background = new Node("Background", node.transform);
        background.transform.size = new Vector2(100f, 60f);
        var text = new Node("Message", node.transform).AddComponent<Text>();
        text.fontSize = 20f;
        var anim = node.AddComponent<Animator>();
        anim.AddState("Hidden").AddState("Shown");
        // The show flag alone drives the two states.
        anim.AddTransition(new AnimatorTransition(null, "Shown", boolName: "show", boolValue: true));
        anim.AddTransition(new AnimatorTransition(null, "Hidden", boolName: "show", boolValue: false));
        var toast = node.AddComponent<Toast>();
        toast.backgroundTransform = background.transform;
        toast.messageTransform = text;
        engine.EndBatch();
        Assert.False(background.ActiveSelf);

        toast.ShowMessage("first", 1f);
        toast.ShowMessage("second, longer", 1f);
        // The second message waits in the queue and must not overwrite the one on display.
        Assert.Equal("first", text.text);
        Assert.True(background.ActiveSelf);
        Assert.True(anim.GetBool("show"));
        float firstWidth = background.transform.size.X;
        Assert.True(firstWidth > 30f);

        // The first second is the display time. Its text stays while the toast hides, so the next
        // message may not come in yet.
        g.host.StepFor(1.5f);
        Assert.Equal("first", text.text);
        Assert.False(anim.GetBool("show"));
        // 2.05 seconds have passed in total: one message takes about two seconds, including its
        // hiding.
        g.host.StepFor(0.55f);
        Assert.Equal("second, longer", text.text);
        // The background is sized to the text, so the longer message widens it.
        Assert.True(background.transform.size.X > firstWidth);
        g.host.StepFor(2.05f);
        Assert.False(toast.isShowing);
        Assert.False(background.ActiveSelf);
    }
}
