/*
 * Builds each icon once as a signed distance function, a delegate that gives a point's distance to
 * the shape, negative inside. The static dictionary's initialiser runs the small builder methods,
 * which combine primitives from Shapes by union, subtraction and rotation. At run time Shape looks
 * a name up and places the result in a pixel box, and a painter such as Raster then samples it
 * pixel by pixel. The builders depend only on their arguments and constants, which matters because
 * a static field declared below the dictionary would still be unset while they run.
 */
using System.Numerics;
using static Hexorra.Platform.Desktop.Shapes;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// The icons, drawn from shapes in a 100 x 100 box (y down) and scaled into the element's square.
/// Gaps cut into an icon (the gear's hole, the lock's keyhole) let the button underneath show through.
/// </summary>
public static class Pictograms
{
    /// <summary>
    /// Keys are case-sensitive. The indexer syntax lets a repeated key silently replace the earlier
    /// entry, where Add would throw. An exception in any builder here would surface as a type
    /// initialisation failure on first use of the class, taking every icon with it.
    /// </summary>
    static readonly Dictionary<string, Sdf> icons = new(StringComparer.Ordinal)
    {
        ["play"] = Grow(Polygon(V(38, 27), V(74, 50), V(38, 73)), 6),
        ["pause"] = Union(Box(V(35, 50), V(8, 26), 4), Box(V(65, 50), V(8, 26), 4)),
        ["replay"] = Union(Arc(V(50, 54), 26, -50, 220, 6), Grow(Polygon(V(56, 16), V(76, 30), V(55, 40)), 2)),
        ["hint"] = Bulb(),
        ["home"] = Home(),
        ["back"] = Union(Capsule(V(30, 34), V(58, 34), 6), Arc(V(58, 54), 20, -90, 90, 6), Capsule(V(58, 74), V(36, 74), 6),
                         Grow(Polygon(V(16, 34), V(34, 20), V(34, 48)), 2.5f)),
        ["music"] = Music(),
        ["music_off"] = Slashed(Music()),
        ["sound"] = Union(Speaker(), Arc(V(50, 50), 17, -45, 45, 5), Arc(V(50, 50), 31, -50, 50, 5)),
        ["sound_off"] = Union(Speaker(), Capsule(V(66, 38), V(88, 62), 5), Capsule(V(88, 38), V(66, 62), 5)),
        ["settings"] = Gear(),
        ["lock"] = Lock(),
        ["gift"] = Gift(),
        ["arrow_left"] = Arrow(),
        ["arrow_right"] = MirrorX(Arrow(), 50),
        ["hand"] = Hand(),
        ["check"] = Union(Capsule(V(22, 52), V(42, 72), 8), Capsule(V(42, 72), V(79, 30), 8)),
        ["close"] = Union(Capsule(V(27, 27), V(73, 73), 8), Capsule(V(73, 27), V(27, 73), 8)),
        ["star"] = Grow(Star(V(50, 54), 40), 3),
        ["trophy"] = Trophy(),
        ["mail"] = Subtract(Box(V(50, 50), V(38, 27), 6),
                            Union(Capsule(V(17, 30), V(50, 55), 3.5f), Capsule(V(50, 55), V(83, 30), 3.5f))),
        ["leaderboard"] = Union(Box(V(24, 66), V(11, 18), 3), Box(V(50, 56), V(11, 28), 3), Box(V(76, 73), V(11, 11), 3),
                                Grow(Star(V(50, 14), 10), 1)),
        ["plus"] = Union(Capsule(V(50, 22), V(50, 78), 8), Capsule(V(22, 50), V(78, 50), 8)),
        ["minus"] = Capsule(V(22, 50), V(78, 50), 8),
        ["patterns"] = Patterns(),
        ["patterns_off"] = Slashed(Patterns()),
        ["motion"] = Motion(),
        ["motion_off"] = Slashed(Motion()),
        // The level maker's tools.
        ["grid"] = HexCluster(filled: false),
        ["board"] = Union(Rim(Hex(50, 50, 30), 7), Capsule(V(38, 44), V(62, 44), 4), Capsule(V(38, 57), V(58, 57), 4)),
        ["cut"] = Scissors(),
        ["decoy"] = Union(Subtract(Rim(Hex(50, 50, 34), 7), Union(Box(V(50, 16), V(9, 8)), Box(V(50, 84), V(9, 8)),
                                                                 Rotate(Box(V(20, 33), V(9, 6)), V(20, 33), 60), Rotate(Box(V(80, 33), V(9, 6)), V(80, 33), -60),
                                                                 Rotate(Box(V(20, 67), V(9, 6)), V(20, 67), -60), Rotate(Box(V(80, 67), V(9, 6)), V(80, 67), 60))),
                          Circle(V(50, 50), 8)),
        ["tray"] = HexCluster(filled: true),
        ["adjust"] = Union(Capsule(V(50, 18), V(50, 82), 5), Capsule(V(18, 50), V(82, 50), 5),
                           Grow(Polygon(V(50, 8), V(62, 22), V(38, 22)), 2), Grow(Polygon(V(50, 92), V(38, 78), V(62, 78)), 2),
                           Grow(Polygon(V(8, 50), V(22, 38), V(22, 62)), 2), Grow(Polygon(V(92, 50), V(78, 62), V(78, 38)), 2)),
        ["save"] = Subtract(Box(V(50, 52), V(32, 32), 6), Union(Box(V(50, 30), V(17, 12), 2), Box(V(50, 68), V(20, 12), 3))),
        ["copy"] = Union(Rim(Box(V(40, 40), V(20, 24), 5), 6), Subtract(Box(V(60, 60), V(20, 24), 5), Box(V(40, 40), V(26, 30), 8)),
                         Rim(Box(V(60, 60), V(20, 24), 5), 6)),
    };

    /// <summary>Four little marks, each a different shape: what the patterns switch puts on the pieces.</summary>
    static Sdf Patterns() => Union(
        Circle(V(30, 30), 13),
        Grow(Polygon(V(70, 17), V(84, 42), V(56, 42)), 2),
        Box(V(30, 70), V(12, 12), 2),
        Grow(Star(V(70, 71), 16), 1));

    /// <summary>A ball speeding along with its trail: the switch that calms the game's movement.</summary>
    static Sdf Motion() => Union(
        Circle(V(66, 50), 18),
        Capsule(V(14, 34), V(38, 34), 5),
        Capsule(V(8, 50), V(36, 50), 5),
        Capsule(V(14, 66), V(38, 66), 5));

    /// <summary>Every icon name this host draws.</summary>
    public static IReadOnlyCollection<string> Names => icons.Keys;

    /// <summary>
    /// The null test comes first because Dictionary throws on a null key.
    /// </summary>
    public static bool Has(string? name) => name != null && icons.ContainsKey(name);

    /// <summary>The icon centred in a w x h pixel box; an unknown name gives a plain dot.</summary>
    public static Sdf Shape(string? name, int w, int h)
    {
        // The shorter side sets the scale, so the icon keeps its proportions. A 200 x 100 box
        // gives side 100, offset (50, 0) and scale 1, which puts the icon's middle (50, 50) at
        // pixel (100, 50).
        float side = MathF.Min(w, h);
        var shape = name != null && icons.TryGetValue(name, out var s) ? s : Circle(V(50, 50), 18);
        return Place(shape, new Vector2((w - side) / 2f, (h - side) / 2f), side / 100f);
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A flat-topped hexagon of the given outer radius around (x, y).</summary>
    static Sdf Hex(float x, float y, float radius) => Hexagon(x - radius, y - radius * 0.866f, radius * 2f, radius * 1.732f);

    /// <summary>Seven little hexagons, outlined (a grid to draw on) or filled (the tray's places).</summary>
    static Sdf HexCluster(bool filled)
    {
        // The offsets below are worked out from this radius: 12 x 1.732 = 20.8 between neighbours
        // in a column, 12 x 1.5 = 18 between columns, and half of 20.8 = 10.4 for the shifted
        // columns. Change them together, or the cells overlap or drift apart. Each cell is drawn a
        // little smaller than r to keep a gap.
        const float r = 12f;
        var cells = new List<Sdf>();
        foreach (var (dx, dy) in new[] { (0f, 0f), (0f, -20.8f), (0f, 20.8f), (-18f, -10.4f), (18f, -10.4f), (-18f, 10.4f), (18f, 10.4f) })
            cells.Add(filled ? Hex(50 + dx, 50 + dy, r - 2f) : Rim(Hex(50 + dx, 50 + dy, r - 0.5f), 3.5f));
        return Union(cells.ToArray());
    }

    static Sdf Scissors()
    {
        var rings = Union(Rim(Circle(V(30, 72), 12), 6), Rim(Circle(V(70, 72), 12), 6));
        var blades = Union(Capsule(V(38, 63), V(68, 16), 5), Capsule(V(62, 63), V(32, 16), 5));
        // The pivot hole sits close to where the blades cross, at about (50, 44), and is cut from
        // the blades alone before the rings join.
        return Union(rings, Subtract(blades, Circle(V(50, 42), 2.5f)));
    }

    static Sdf Bulb()
    {
        var glass = Union(Circle(V(50, 38), 24), Grow(Polygon(V(37, 52), V(63, 52), V(59, 66), V(41, 66)), 2));
        // Angles are in degrees and, with y down, run clockwise on screen from the right, so 195
        // to 255 lies at the upper left of the glass.
        var shine = Arc(V(50, 38), 14, 195, 255, 3);
        return Union(Subtract(glass, shine), Capsule(V(40, 76), V(60, 76), 4.5f), Capsule(V(44, 87), V(56, 87), 4.5f));
    }

    static Sdf Home()
    {
        var roof = Grow(Polygon(V(50, 16), V(86, 48), V(14, 48)), 3);
        var chimney = Box(V(71, 27), V(5, 11), 1.5f);
        var body = Box(V(50, 64), V(25, 21), 4);
        // The door reaches y = 89 while the body ends at 85, so the cut runs out through the
        // bottom edge and leaves no sill.
        var door = Box(V(50, 76), V(7, 13), 3);
        return Subtract(Union(roof, chimney, body), door);
    }

    static Sdf Music()
    {
        var heads = Union(Rotate(Ellipse(V(31, 74), V(12, 9)), V(31, 74), -20), Rotate(Ellipse(V(69, 66), V(12, 9)), V(69, 66), -20));
        var stems = Union(Capsule(V(41, 72), V(41, 26), 4), Capsule(V(79, 64), V(79, 18), 4));
        // The beam spans x = 37 to 83, the outer edges of the two stems (41 - 4 and 79 + 4), and
        // hides their round tops. Its slant follows the right note, which sits 8 higher than the
        // left.
        var beam = Polygon(V(37, 22), V(83, 12), V(83, 27), V(37, 37));
        return Union(heads, stems, beam);
    }

    /// <summary>
    /// The order matters: a wide band of radius 11 is cleared first, then a stroke of radius 5 is
    /// laid in it, leaving about 6 units of gap on either side so the slash stays readable over the
    /// icon.
    /// </summary>
    static Sdf Slashed(Sdf icon) => Union(Subtract(icon, Capsule(V(16, 16), V(84, 84), 11)), Capsule(V(18, 18), V(82, 82), 5));

    static Sdf Speaker() => Grow(Polygon(V(16, 39), V(32, 39), V(52, 22), V(52, 78), V(32, 61), V(16, 61)), 3);

    static Sdf Gear()
    {
        // The tooth at twelve o'clock spans y = 6 to 26 and the hub's top is at 22, so they
        // overlap by 4 and no seam shows; the loop copies it every 45 degrees.
        Sdf tooth = Box(V(50, 16), V(8, 10), 3);
        var teeth = new List<Sdf> { Circle(V(50, 50), 28) };
        for (int i = 0; i < 8; i++) teeth.Add(Rotate(tooth, V(50, 50), i * 45f));
        return Subtract(Union(teeth.ToArray()), Circle(V(50, 50), 12));
    }

    static Sdf Lock()
    {
        // The legs stand at x = 50 - 17 and 50 + 17 to meet the ends of the arc, and run down past
        // the body's top edge at y = 45.
        var shackle = Union(Arc(V(50, 38), 17, 180, 360, 6), Capsule(V(33, 38), V(33, 50), 6), Capsule(V(67, 38), V(67, 50), 6));
        var body = Box(V(50, 67), V(29, 22), 6);
        var keyhole = Union(Circle(V(50, 62), 6.5f), Box(V(50, 72), V(2.8f, 8), 1.5f));
        return Union(shackle, Subtract(body, keyhole));
    }

    static Sdf Gift()
    {
        var lid = Box(V(50, 40), V(37, 9), 3);
        var box = Box(V(50, 68), V(31, 19), 3);
        var ribbon = Box(V(50, 60), V(3.5f, 40), 0);
        var bow = Union(Rotate(Rim(Ellipse(V(38, 22), V(12, 8)), 6), V(38, 22), 25),
                        Rotate(Rim(Ellipse(V(62, 22), V(12, 8)), 6), V(62, 22), -25));
        // The ribbon is a gap, not a painted strip. It is cut before the bow is added, since it
        // starts at y = 20 and would otherwise slice the bow too.
        return Union(Subtract(Union(lid, box), ribbon), bow);
    }

    /// <summary>
    /// Points left with its tip at x = 22; the right arrow is this one mirrored about x = 50.
    /// </summary>
    static Sdf Arrow() => Union(Capsule(V(26, 50), V(80, 50), 7.5f), Capsule(V(22, 50), V(45, 27), 7.5f), Capsule(V(22, 50), V(45, 73), 7.5f));

    static Sdf Hand()
    {
        var finger = Capsule(V(42, 14), V(42, 52), 8.5f);
        var palm = Box(V(56, 68), V(22, 21), 11);
        var knuckles = Union(Circle(V(58, 48), 8.5f), Circle(V(72, 51), 8));
        var thumb = Capsule(V(36, 66), V(22, 52), 7.5f);
        var gaps = Union(Capsule(V(51, 44), V(51, 58), 1.4f), Capsule(V(65, 46), V(65, 60), 1.4f));
        // The gaps are cut last, from the finished union; cut from one part only, they would be
        // filled again by its overlapping neighbours.
        return Subtract(Union(finger, palm, knuckles, thumb), gaps);
    }

    static Sdf Trophy()
    {
        // The lambda is a half-plane, negative below y = 18: a point at y = 30 gives -12 (inside),
        // one at y = 10 gives 8 (outside). Intersecting keeps the circle's lower part, from 18 to
        // 48, where the stem begins.
        var bowl = Intersect(Circle(V(50, 20), 28), p => 18 - p.Y);
        var rimTop = Box(V(50, 18), V(28, 4), 2);
        var handles = Union(Arc(V(24, 30), 10, 90, 270, 4), Arc(V(76, 30), 10, -90, 90, 4));
        var stem = Box(V(50, 58), V(5, 10), 1);
        var foot = Box(V(50, 74), V(17, 6), 3);
        var plinth = Box(V(50, 84), V(24, 4.5f), 2);
        return Union(bowl, rimTop, handles, stem, foot, plinth);
    }
}
