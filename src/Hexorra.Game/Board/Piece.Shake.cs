using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

// A short side-to-side wiggle: "not here" after a drop that does not fit, "look at me" when a hint lands on it.
public partial class Piece
{
    public const float ShakeTime = 0.22f;
    const float ShakeAmplitude = 0.09f; // world units, a tenth of a cell
    const float ShakeWaves = 3f;

    /// <summary>Wiggles the piece around where it stands and puts it back there exactly.</summary>
    public Tween Shake()
    {
        var home = transform.position;
        return Tween.Value(this, 0f, 1f, ShakeTime, t =>
            {
                float x = MathF.Sin(t * MathF.PI * 2f * ShakeWaves) * (1f - t) * ShakeAmplitude;
                transform.position = home + new Vector3(x, 0f, 0f);
            })
            .SetEase(Ease.Linear)
            .OnComplete(() => transform.position = home);
    }
}
