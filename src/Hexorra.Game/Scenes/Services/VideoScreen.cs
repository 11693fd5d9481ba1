using System.Numerics;
using Hexorra.Platform;
using Hexorra.Scenes.Board;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Services;

/// <summary>
/// The local gift video, full screen over the game: the night sky, a board of nineteen cells filling itself piece
/// by piece, the game's name, a countdown in the corner and a cross to leave early (which earns nothing).
/// </summary>
public sealed class VideoScreen : IVideoScreen
{
    const float CellWidth = 120f;
    /// <summary>The board is full a little before the end, so the last moment shows it whole.</summary>
    const float FillShare = 0.85f;

    public VideoPlayback Open(float length)
    {
        var layer = Widgets.CanvasRoot("GiftVideo");
        var t = layer.transform;
        Widgets.Cover(t, "Sky", Palette.SkyBottom, blocksPointer: true);
        Widgets.Picture(t, "Glow", new Vector2(0f, 80f), new Vector2(760f, 760f), new Sprite(SpriteShape.Circle, Palette.SkyTop.WithAlpha(0.6f)));

        var board = Widgets.Place(t, "Board", new Vector2(0f, 80f));
        var filling = board.AddComponent<FillingBoard>();
        filling.length = length * FillShare;
        var sprites = BoardLook.PieceSprites();
        int piece = 0, inPiece = 0;
        foreach (var (q, r) in FillOrder())
        {
            float x = 0.75f * CellWidth * q;
            float y = CellWidth * 0.8660254f * (r + q / 2f);
            var cell = Widgets.Picture(board.transform, "Cell", new Vector2(x, y), new Vector2(CellWidth - 6f, (CellWidth - 6f) * 0.8660254f), BoardLook.Cell);
            filling.cells.Add((cell, sprites[piece % sprites.Count]));
            // Three cells make a piece, as a player would lay them.
            if (++inPiece == 3) { inPiece = 0; piece += 5; }
        }

        Widgets.Caption(t, "GameName", "Hexorra", new Vector2(0f, -390f), new Vector2(640f, 120f), 96f, Palette.Title,
                        outline: Palette.TitleOutline, outlineWidth: 6f);
        Widgets.Picture(t, "Gift", new Vector2(0f, -520f), new Vector2(90f, 90f), Sprite.Pictogram("gift", Palette.Title));

        var clock = Widgets.Place(t, "Countdown", new Vector2(270f, 560f), new Vector2(96f, 96f));
        Widgets.Picture(clock.transform, "Ring", Vector2.Zero, new Vector2(96f, 96f), new Sprite(SpriteShape.Circle, Palette.Shadow, Palette.Caption, 4f));
        var seconds = Widgets.Caption(clock.transform, "Seconds", "", Vector2.Zero, new Vector2(96f, 60f), 44f, Color.White);
        var close = Widgets.RoundButton(t, "CloseVideo", "close", new Vector2(-270f, 560f), 90f, Palette.Danger.WithAlpha(0.85f));

        var playback = layer.AddComponent<VideoPlayback>();
        playback.length = length;
        playback.countdown = seconds;
        playback.closeButton = close;
        layer.AddComponent<VideoBackKey>().playback = playback;
        return playback;
    }

    /// <summary>The nineteen cells of a board of radius 2, from the bottom up and from left to right in each row.</summary>
    static IEnumerable<(int q, int r)> FillOrder()
    {
        var cells = new List<(int q, int r)>();
        for (int q = -2; q <= 2; q++)
            for (int r = Math.Max(-2, -q - 2); r <= Math.Min(2, -q + 2); r++)
                cells.Add((q, r));
        return cells.OrderBy(c => c.r + c.q / 2f).ThenBy(c => c.q);
    }
}
