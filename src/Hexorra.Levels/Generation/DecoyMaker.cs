using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Decoys that must be thought about: each is a near twin of a needed piece (its mirror image, or the same
/// shape with one cell moved), so it has that piece's size and looks as if it could stand in for it. It is
/// a shape of its own, fits the board in a few places, takes part in no covering of the board (proved by
/// the solver), and counting cells does not single it out.
/// </summary>
public static class DecoyMaker
{
    /// <summary>The decoys, each listed at a place on the board where it fits; null when no fair set turned up.</summary>
    public static List<List<Vector2>>? Make(Rng rng, IReadOnlyList<Vector2> normal, List<List<Vector2>> parts, int count)
    {
        var decoys = new List<List<Vector2>>();
        if (count == 0) return decoys;
        var board = new HashSet<Vector2>(normal);
        // Every shape on the tray so far (all in board order, where the one same-shape rule means a slid copy).
        var shapes = parts.Select(p => (IReadOnlyList<Vector2>)p).ToList();
        // The places of the needed pieces are worked out once; each decoy tried adds its own.
        var known = parts.Select(p => CoverSearch.Placements(normal, p)).ToList();
        for (int tries = 0; tries < 12 && decoys.Count < count; tries++)
        {
            var model = parts[rng.Next(parts.Count)];
            foreach (var shape in Twins(rng, model))
            {
                if (shapes.Any(s => HexShape.SameShape(s, shape))) continue;
                var places = normal.Select(t => HexShape.MoveTo(shape, t)).Where(p => p.All(board.Contains)).ToList();
                // A decoy with no place on the board is seen through at a glance.
                if (places.Count < 2) continue;
                var search = new CoverSearch(normal.Count, known.Append(CoverSearch.Placements(normal, places[0])).ToList());
                if (search.SomeCoveringUses(known.Count)) continue;
                decoys.Add(HexShape.Sorted(places[rng.Next(places.Count)]));
                known.Add(CoverSearch.Placements(normal, decoys[^1]));
                shapes.Add(shape);
                break;
            }
        }
        if (decoys.Count < count) return null;
        // Two decoys might together stand in for needed pieces, so each is proved again among all of them.
        if (count > 1)
        {
            var final = new CoverSearch(normal.Count, known);
            for (int d = parts.Count; d < known.Count; d++)
                if (final.SomeCoveringUses(d)) return null;
        }
        var sizes = parts.Select(p => p.Count).Concat(decoys.Select(d => d.Count)).ToList();
        var decoyIndices = Enumerable.Range(parts.Count, decoys.Count).ToList();
        return DecoyProof.GivenAwayBySize(sizes, decoyIndices) ? null : decoys;
    }

    /// <summary>The near twins of a piece in a random order: its two mirror images, then every one-cell move.</summary>
    static List<List<Vector2>> Twins(Rng rng, IReadOnlyList<Vector2> piece)
    {
        var mirrors = new List<List<Vector2>>
        {
            HexSymmetry.MirrorLeftRight(piece),
            HexShape.Sorted(piece.Select(c => new Vector2(c.X, -c.Y - ((int)c.X & 1)))),
        };
        var moved = new List<List<Vector2>>();
        var set = new HashSet<Vector2>(piece);
        foreach (var gone in piece)
        {
            var rest = piece.Where(c => c != gone).ToList();
            if (rest.Count == 0 || !HexShape.IsConnected(rest)) continue;
            foreach (var added in HexShape.Sorted(rest.SelectMany(HexGrid.Neighbours).Where(n => !set.Contains(n)).Distinct()))
                moved.Add(HexShape.Sorted(rest.Append(added)));
        }
        rng.Shuffle(mirrors);
        rng.Shuffle(moved);
        // Mirror twins first now and then: they are the sternest test of the eye, since pieces never turn.
        return rng.Chance(0.5) ? mirrors.Concat(moved).ToList() : moved.Concat(mirrors).ToList();
    }
}
