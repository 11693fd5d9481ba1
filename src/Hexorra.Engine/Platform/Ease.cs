/*
 * Turns linear progress into eased progress with one stateless formula per curve, each running
 * from about 0 to about 1.
 */
namespace Hexorra.Platform;

public enum Ease { Linear, OutSine, InSine, InOutSine, OutQuad, InQuad, OutBack, OutBounce }

public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Progress outside the range holds at an end; unclamped, 2 would give 4 on InQuad.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InQuad: return t * t;
            // Overshoots before settling, peaking near 1.1 at t of about 0.58, so callers must
            // accept results above 1.
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1f;
                return 1f + c3 * MathF.Pow(t - 1f, 3) + c1 * MathF.Pow(t - 1f, 2);
            case Ease.OutBounce:
                const float n1 = 7.5625f, d1 = 2.75f;
                if (t < 1f / d1) return n1 * t * t;
                // Subtracting the arc's centre makes its low point 0.75: t = 0.5 becomes about
                // -0.045 and returns about 0.766.
                if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
                if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
                t -= 2.625f / d1; return n1 * t * t + 0.984375f;
            default: return t;
        }
    }
}
