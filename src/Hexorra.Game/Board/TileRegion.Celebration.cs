using Hexorra.Platform;

namespace Hexorra.Board;

// The finished board stays in view a moment for its celebration before the pieces fade; a tap or a key cuts it short.
public sealed partial class TileRegion
{
    /// <summary>How long the finished board is held before the fade begins; set in the scene.</summary>
    public float celebrationHold;

    double celebrationEnd = double.NegativeInfinity;

    /// <summary>The piece whose landing covered the last cell (the sparks fly from it).</summary>
    public Piece? lastLanded;

    public bool IsCelebrating => Time.time < celebrationEnd - 1e-6;

    /// <summary>Ends the hold at once: the fade starts on the next frame.</summary>
    public void SkipCelebration()
    {
        if (IsCelebrating) celebrationEnd = Time.time;
    }

    void BeginCelebration() => celebrationEnd = Time.time + celebrationHold;
}
