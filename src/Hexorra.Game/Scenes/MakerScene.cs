using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Maker;
using Hexorra.Platform;
using Hexorra.Scenes.Board;
using Hexorra.Scenes.Maker;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 5, the level maker. From the top: the way home and the level's name, the tool bar, the board (a blank
/// grid of 17 columns of 7 cells at most, shown at 0.6), the two texts with the copy button, the tray grid at
/// tray scale, and a line saying what the last tool did.
/// </summary>
public static class MakerScene
{
    const float BoardScale = 0.6f;
    static readonly Vector2 BoardCentre = new(0f, 100f);
    static readonly Vector3 TrayCentre = new(0f, -382f, 0f);
    const float ToolSize = 78f, ToolStep = 100f;

    public static void Build()
    {
        var root = Widgets.CanvasRoot("Maker");
        root.AddComponent<FocusScope>();
        var t = root.transform;
        Backdrop.Build(t, seed: 5);
        var back = Widgets.RoundButton(t, "BackButton", "back", new Vector2(-280f, 560f), 100f, Palette.Calm);
        back.gameObject.AddComponent<MakerLeave>().sceneIndex = GameScenes.Title; // where its entrance is
        var title = Widgets.Caption(t, "Title", "", new Vector2(60f, 560f), new Vector2(520f, 70f), 44f, Palette.Title,
                                    outline: Palette.TitleOutline, outlineWidth: 3f);

        var controller = SceneKit.Controller<MakeLevelController>(t, "Maker", Music.Type.MainMusic);
        var choice = EngineLocal<MakerChoice>.Value;
        controller.world = choice.world;
        controller.level = choice.level;

        var backdrop = Widgets.Place(t, "GridBackdrop", BoardCentre);
        var filler = backdrop.AddComponent<GridTile>();
        filler.tile = MakerTemplates.BackdropCell(46f);
        filler.parentTransform = backdrop.transform;
        filler.numRight = 8;
        filler.numTop = 4;

        var region = BuildBoard(t);
        var tray = BuildTray(t);
        var texts = Texts(t, controller);
        Toolbar(t, controller);
        var status = Widgets.Caption(t, "Status", "", new Vector2(0f, -585f), new Vector2(690f, 80f), 24f, Palette.Caption, wrap: true);
        var drag = new Node("Drag", t); // a carried piece draws above everything

        var utils = controller.gameObject.AddComponent<MonoUtils>();
        utils.tile_background = MakerTemplates.Cell();
        utils.tile_normal = MakerTemplates.PieceCell();
        utils.piece2Template = MakerTemplates.Piece();
        utils.tileSprites = BoardLook.PieceSprites();
        utils.dragRegion = drag.transform;
        utils.bottomRegion = tray.transform;
        utils.piecesBottomTransform = tray.transform;
        utils.backgroundTilesTransform = region.transform.node.Find("Backgrounds")!.transform;
        utils.hintPiecesTransform = region.transform.node.Find("Hints")!.transform;
        controller.tileRegion = region;
        region.transform.node.Find("CutPreview")!.GetComponent<CutPreview>()!.controller = controller;

        var view = controller.gameObject.AddComponent<MakerDeskView>();
        view.controller = controller;
        view.title = title;
        (view.positions, view.pieces) = texts;
        view.status = status;

        SceneKit.StarData(t);
        SceneKit.Dialogs(t);
        ToastView.Build(t, new Vector2(0f, -300f)); // over the tray: the level's code is on the clipboard
        TransitionCover.Build(t);
    }

    /// <summary>The maker board in a frame scaled down to fit the widest blank grid; its cells and hint copies share that frame.</summary>
    static TileRegion2 BuildBoard(Transform root)
    {
        var area = Widgets.Place(root, "BoardArea", BoardCentre);
        area.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
        var board = new Node("Board", area.transform);
        board.transform.pivot = Vector2.Zero; // the cells' rectangle starts at the frame's origin
        var region = board.AddComponent<TileRegion2>();
        new Node("CutPreview", board.transform).AddComponent<CutPreview>(); // beneath the cells it shows through
        new Node("Backgrounds", board.transform);
        var hints = new Node("Hints", board.transform);
        // Hint copies only show where a piece lies; they are never picked up.
        var group = hints.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0.75f;
        return region;
    }

    /// <summary>The tray frame, placed so the whole 17 x 7 tray grid is centred on its area.</summary>
    static Node BuildTray(Transform root)
    {
        var last = HexGrid.LocalPosition(TileRegion2.TrayColumns - 1, TileRegion2.TrayRows - 1);
        var size = new Vector3(last.X + HexGrid.EDGE_SIZE, last.Y + HexGrid.HEIGHT / 2f, 0f) * Const.SCALED_TILE;
        Widgets.Panel(root, "TrayPanel", new Vector2(TrayCentre.X, TrayCentre.Y), new Vector2(size.X + 40f, size.Y + 36f),
                      Palette.SkyBottom.WithAlpha(0.55f), corner: 28f, rim: Palette.Glow.WithAlpha(0.25f), shadow: false);
        var tray = new Node("Tray", root);
        tray.transform.localPosition = TrayCentre - size / 2f;
        return tray;
    }

    /// <summary>The board and pieces texts as they are written, and the button that copies both.</summary>
    static (Text positions, Text pieces) Texts(Transform root, MakeLevelController controller)
    {
        var panel = Widgets.Panel(root, "TextsPanel", new Vector2(-40f, -136f), new Vector2(620f, 150f), Palette.Panel, corner: 22f,
                                  rim: Palette.PanelRim);
        var positions = Widgets.Caption(panel.transform, "PositionsText", "", new Vector2(0f, 36f), new Vector2(594f, 68f), 18f,
                                        Palette.PanelText, TextAlign.Left, wrap: true);
        var pieces = Widgets.Caption(panel.transform, "PiecesText", "", new Vector2(0f, -34f), new Vector2(594f, 68f), 18f,
                                     Palette.PanelText, TextAlign.Left, wrap: true);
        var copy = Widgets.RoundButton(root, "CopyButton", "copy", new Vector2(318f, -136f), 76f, Palette.Calm);
        Wire(copy, controller.CopyTexts);
        return (positions, pieces);
    }

    /// <summary>Two rows of tools: the cut, in the order an author uses it, then checking, saving and playing.</summary>
    static void Toolbar(Transform root, MakeLevelController c)
    {
        var cut = new (string name, string icon, string label, Action call, Color face)[]
        {
            ("BlankGridButton", "grid", "Grid", c.BlankGrid, Palette.Calm),
            ("BoardTextButton", "board", "Board", c.GeneratePositions, Palette.Secondary),
            ("CutPieceButton", "cut", "Cut", c.GeneratePieces, Palette.Primary),
            ("DecoyButton", "decoy", "Decoy", c.GetRedundant, Palette.Danger),
            ("TrayGridButton", "tray", "Tray", c.TrayGrid, Palette.Calm),
            ("AdjustButton", "adjust", "Places", c.AdjustPieces, Palette.Secondary),
            ("HintButton", "hint", "Hint", c.ShowHint, Palette.Primary),
        };
        var finish = new (string name, string icon, string label, Action call, Color face)[]
        {
            ("CheckButton", "check", "Check", c.Check, Palette.Confirm),
            ("SaveButton", "save", "Save", c.Save, Palette.Calm),
            ("PlayButton", "play", "Play", c.Play, Palette.Primary),
            ("CopyCodeButton", "copy", "Code", c.CopyCode, Palette.Secondary),
        };
        Row(root, cut, 455f);
        Row(root, finish, 335f);
    }

    static void Row(Transform root, (string name, string icon, string label, Action call, Color face)[] tools, float y)
    {
        float x = -(tools.Length - 1) * ToolStep / 2f;
        foreach (var (name, icon, label, call, face) in tools)
        {
            var button = Widgets.RoundButton(root, name, icon, new Vector2(x, y), ToolSize, face);
            Widgets.Caption(button.transform, "Label", label, new Vector2(0f, -ToolSize * 0.68f), new Vector2(ToolStep, 30f), 22f,
                            Palette.Caption, outline: Palette.SkyBottom, outlineWidth: 2f);
            Wire(button, call);
            x += ToolStep;
        }
    }

    static void Wire(Button button, Action call) => button.onClick.AddListener(() =>
    {
        Sound.ButtonClick();
        call();
    });
}
