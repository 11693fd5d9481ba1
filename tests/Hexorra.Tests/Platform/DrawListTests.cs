/*
 * Builds small node trees in a bare host and checks what host.Drawn() reports: the order of the
 * entries, their paths, opacity, kind and position. Picture makes the nodes that carry an image,
 * and a test adds groups, switches nodes off or moves siblings before it asks for the list. An
 * entry's path joins the node names from the root down with slashes.
 */
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class DrawListTests
{
    /// <summary>
    /// A null parent makes a root node; alpha is the image's own, separate from that of a
    /// CanvasGroup.
    /// </summary>
    static Image Picture(string name, Transform? parent = null, float alpha = 1f)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.color = new Color(1f, 1f, 1f, alpha);
        return image;
    }

    [Fact]
    public void Parents_draw_before_their_children_and_earlier_siblings_before_later_ones()
    {
        using var host = EngineFixture.Host();
        var back = Picture("back");
        Picture("a", back.transform);
        var b = Picture("b", back.transform);
        Picture("b1", b.transform);
        Picture("b2", b.transform);
        Picture("c", back.transform);
        Picture("front"); // a later root covers the first one

        var paths = host.Drawn().Select(d => d.path).ToArray();

        // The walk goes depth first: b's children come before its later sibling c, and the whole
        // tree of back comes before front.
        Assert.Equal(new[] { "back", "back/a", "back/b", "back/b/b1", "back/b/b2", "back/c", "front" }, paths);
    }

    [Fact]
    public void Moving_a_sibling_to_the_end_draws_it_last()
    {
        using var host = EngineFixture.Host();
        var root = Picture("root");
        var first = Picture("first", root.transform);
        Picture("second", root.transform);
        first.transform.SetAsLastSibling();
        Assert.Equal(new[] { "root", "root/second", "root/first" }, host.Drawn().Select(d => d.path));
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_with_the_element_own_alpha()
    {
        using var host = EngineFixture.Host();
        var outer = Picture("outer");
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // This node has a group but no graphic, so it adds no entry of its own and still dims what
        // lies below it.
        var inner = new Node("inner", outer.transform);
        inner.AddComponent<CanvasGroup>().alpha = 0.4f;
        Picture("leaf", inner.transform, alpha: 0.8f);
        Picture("plain", inner.transform);

        // ToDictionary throws on a repeated key, so a node drawn twice would fail here.
        var opacity = host.Drawn().ToDictionary(d => d.path, d => d.opacity);

        Assert.Equal(0.5f, opacity["outer"], 5);
        // 0.5 * 0.4 * 0.8 = 0.16, compared to five decimal places. The group on outer also dims
        // outer's own picture, hence the 0.5 above.
        Assert.Equal(0.5f * 0.4f * 0.8f, opacity["outer/inner/leaf"], 5);
        Assert.Equal(0.5f * 0.4f, opacity["outer/inner/plain"], 5);
    }

    [Fact]
    public void Hidden_nodes_and_see_through_groups_draw_nothing_below_them()
    {
        using var host = EngineFixture.Host();
        var hidden = Picture("hidden");
        Picture("under-hidden", hidden.transform);
        hidden.gameObject.SetActive(false);
        var clear = Picture("clear");
        clear.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        Picture("under-clear", clear.transform);
        var off = Picture("off");
        off.enabled = false;
        Picture("under-off", off.transform); // a disabled picture hides only itself

        // The path still names off although its own picture is not drawn, since paths follow the
        // tree and not the list.
        Assert.Equal(new[] { "off/under-off" }, host.Drawn().Select(d => d.path));
    }

    [Fact]
    public void Texts_are_drawn_as_texts_where_their_node_stands()
    {
        using var host = EngineFixture.Host();
        var n = new Node("label");
        n.transform.position = new Vector3(1f, 2f, 0f);
        n.AddComponent<Text>().text = "Hexorra";
        var d = Assert.Single(host.Drawn());
        Assert.Equal(DrawKind.Text, d.kind);
        Assert.Equal(new Vector3(1f, 2f, 0f), d.position);
        // The entry's graphic is the Text component itself, so its content is read through a cast.
        Assert.Equal("Hexorra", ((Text)d.graphic!).text);
    }
}
