using Hexorra.Framework;
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The finished board's moment: a wave of light runs across the cells from the bottom left to the top right, and
/// sparks burst from the piece that filled the board. While it lasts a tap anywhere or any key cuts it short.
/// </summary>
public sealed class BoardCelebration : Component, IKeyHandler
{
    public const float WaveStep = 0.045f;   // seconds between one diagonal of cells and the next
    public const float GlowTime = 0.22f;     // up, and the same again down
    const int Sparks = 18;

    public TileRegion region = null!;
    /// <summary>Above the pieces, in the board's frame.</summary>
    public Transform layer = null!;
    /// <summary>Full-screen and see-through; up only while the celebration runs, it takes the skipping tap.</summary>
    public Node catcher = null!;

    static readonly Sprite Glow = Sprite.Hex(Color.White, bevel: false);
    static readonly Sprite Spark = new(SpriteShape.Star, Color.Hex("#FFE08A"));

    protected override void Start()
    {
        region.onComplete += OnBoardCovered;
        catcher.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (region != null) region.onComplete -= OnBoardCovered;
    }

    protected override void Update()
    {
        if (!catcher.ActiveSelf) return;
        if (!region.IsCelebrating) catcher.SetActive(false);
    }

    /// <summary>Any key while the board celebrates skips it (the back key too: it does not pause a finished level).</summary>
    public bool OnKey(KeyPress press)
    {
        if (!catcher.ActiveSelf || !region.IsCelebrating) return false;
        Skip();
        return true;
    }

    public void Skip()
    {
        if (MainController.instance.IsLive()) MainController.instance.SkipCelebration();
        else region.SkipCelebration();
        catcher.SetActive(false);
        foreach (var child in layer.Children.ToArray()) Node.Destroy(child.node);
    }

    void OnBoardCovered(int numTile)
    {
        if (region.celebrationHold <= 0f) return;
        catcher.SetActive(true);
        Wave();
        // With reduced motion the board still glows, but no sparks fly.
        if (region.lastLanded != null && !Comfort.reducedMotion) Burst(region.lastLanded);
    }

    void Wave()
    {
        foreach (var (position, cell) in region.slots)
        {
            var glow = new Node("Glow", layer).AddComponent<Image>();
            glow.sprite = Glow;
            glow.raycastTarget = false;
            glow.transform.size = new Vector2(HexGrid.WIDTH, HexGrid.HEIGHT) * 0.92f;
            glow.transform.localPosition = cell.transform.localPosition;
            glow.color = Color.White.WithAlpha(0f);
            float delay = (position.X + position.Y) * WaveStep;
            Tween.Fade(glow, 0.7f, GlowTime).SetDelay(delay)
                 .OnComplete(() => Tween.Fade(glow, 0f, GlowTime).OnComplete(() => Node.Destroy(glow.gameObject)));
        }
    }

    void Burst(Piece piece)
    {
        var centre = piece.tiles.Aggregate(Vector3.Zero, (s, t) => s + t.transform.position) / Math.Max(1, piece.tiles.Count);
        for (int i = 0; i < Sparks; i++)
        {
            var spark = new Node("Spark", layer).AddComponent<Image>();
            spark.sprite = Spark;
            spark.raycastTarget = false;
            float size = Rng.Range(18f, 34f);
            spark.transform.size = new Vector2(size, size);
            spark.transform.position = centre;
            float angle = MathF.Tau * i / Sparks + Rng.Range(-0.2f, 0.2f);
            var to = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Rng.Range(0.9f, 1.7f);
            Tween.Move(spark.transform, to, 0.8f);
            Tween.Fade(spark, 0f, 0.8f).SetEase(Ease.InQuad).OnComplete(() => Node.Destroy(spark.gameObject));
        }
    }
}
