using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// The scene's registry of cell and piece templates and of the containers the board fills. The scene sets every field.
/// The board containers share one frame (board units); the tray containers share another.
/// </summary>
public sealed class MonoUtils : Component
{
    public static MonoUtils instance { get => Instance<MonoUtils>.Value!; set => Instance<MonoUtils>.Value = value; }

    public Template tile_background = null!;
    public Template tile_background2 = null!;
    public Template tile_background_bottom = null!;
    public Template tile_shadow = null!;
    public Template tile_stone = null!;
    public Template tile_normal = null!;
    public Template pieceTemplate = null!;
    public Template? piece2Template;
    public Transform dragRegion = null!;
    public Transform? bottomRegion;
    /// <summary>Piece colours, chosen by piece id.</summary>
    public List<Sprite> tileSprites = new();
    public Transform hintPiecesTransform = null!;
    public Transform backgroundTilesTransform = null!;
    public Transform piecesTransform = null!;
    public Transform piecesBottomTransform = null!;
    public Transform bottomRegionBGTransform = null!;
    public Transform highlightsTransform = null!;

    protected override void Awake() => instance = this;

    /// <summary>The colour of a piece; ids beyond the table wrap around.</summary>
    public Sprite? SpriteFor(int id)
    {
        if (tileSprites.Count == 0) return null;
        int n = tileSprites.Count;
        return tileSprites[((id % n) + n) % n];
    }
}
