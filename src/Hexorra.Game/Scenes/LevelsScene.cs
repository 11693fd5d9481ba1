/*
 * Builds the node tree of the level screen in one pass; nothing here loads progress or keeps
 * state. Build first makes the paged viewport through Pager, fills its content with one node per
 * page and a LevelTile per level, then hands the same SnapScrollRect to Footer and to the level
 * controller. That shared object ties the screen together: swipes, arrows and dots all work from
 * it. The captions start empty, and their text is written by components once the scene runs.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Levels;
using Hexorra.Scenes.Ui;
using Hexorra.Scenes.Worlds;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 2, the level screen of the chosen world: the world's grade name as title, the 60 levels on three pages
/// of 20 that the finger swipes (or the arrows turn), page dots below, and a back button to the world screen.
/// </summary>
public static class LevelsScene
{
    /// <summary>
    /// The division is whole: 60 / 20 gives 3 pages, and a remainder would lose its levels. Columns
    /// times Rows must equal LevelsPerPage, or tiles run past the last row or leave the grid off
    /// centre.
    /// </summary>
    const int Pages = Const.MAX_LEVEL / ButtonLevel.LevelsPerPage, Columns = 4, Rows = 5;
    static readonly Vector2 ViewSize = new(Camera.DesignWidth, 900f);
    const float ColumnStep = 160f, RowStep = 164f, OddColumnDrop = 40f;
    const float FooterY = -520f;

    public static void Build()
    {
        var root = Widgets.CanvasRoot("Levels");
        var keys = root.AddComponent<FocusScope>();
        var t = root.transform;
        Backdrop.Build(t);

        BackTo.Build(t, GameScenes.Worlds);

        var title = Widgets.Caption(t, "WorldName", "", new Vector2(40f, 560f), new Vector2(460f, 90f), 64f, Palette.Title,
                                    outline: Palette.TitleOutline, outlineWidth: 5f);

        Widgets.Picture(t, "WorldStarIcon", new Vector2(-20f, 496f), new Vector2(40f, 40f),
                        new Sprite(SpriteShape.Star, Palette.Title, Palette.TitleOutline, 3f));
        Widgets.Caption(t, "WorldStars", "", new Vector2(86f, 496f), new Vector2(160f, 44f), 32f, Palette.Caption, TextAlign.Left)
               .gameObject.AddComponent<WorldStarsLabel>();

        var snap = Pager(t, out var content);
        for (int p = 0; p < Pages; p++)
        {
            // Pages are laid out around the content's middle: with three, p = 0, 1, 2 gives -1, 0
            // and +1 view widths.
            var page = Widgets.Place(content, "Page" + (p + 1), new Vector2((p - (Pages - 1) / 2f) * ViewSize.X, 0f), ViewSize);
            for (int i = 0; i < ButtonLevel.LevelsPerPage; i++)
            {
                int column = i % Columns, row = i / Columns;
                // Half the drop goes up for even columns and half down for odd ones, so the grid
                // stays centred. Tile 0 lands at (-240, 348) and tile 1 at (-80, 308), 40 lower.
                var at = new Vector2((column - (Columns - 1) / 2f) * ColumnStep,
                                     ((Rows - 1) / 2f - row) * RowStep + (column % 2 == 1 ? -OddColumnDrop : OddColumnDrop) / 2f);
                LevelTile.Build(page.transform, at);
            }
        }
        Footer(t, snap);
        // The keys start on the level to play next (the last one open).
        keys.chooseInitial = () => content.node.GetComponentsInChildren<Button>().LastOrDefault(b => b.IsInteractable());

        SceneKit.StarData(t);
        var controller = SceneKit.Controller<SelectLevelController>(t, "Levels", Music.Type.MainMusic);
        controller.worldText = title;
        controller.scroll = snap;
        SceneKit.Dialogs(t);
        // Added last so that it draws over the screen and its dialogs.
        TransitionCover.Build(t);
    }

    /// <summary>The clipped viewport and its content three pages wide, with the paged view on the viewport.</summary>
    static SnapScrollRect Pager(Transform parent, out Transform content)
    {
        var view = Widgets.Place(parent, "LevelPages", new Vector2(0f, -10f), ViewSize);
        view.AddComponent<RectClip>();
        var contentNode = Widgets.Place(view.transform, "Content", Vector2.Zero, new Vector2(ViewSize.X * Pages, ViewSize.Y));
        var grip = contentNode.AddComponent<Image>(); // a drag between the tiles still turns the pages
        grip.sprite = Sprite.Solid(Color.Clear);
        content = contentNode.transform;

        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = true;
        scroll.vertical = false;
        var snap = view.AddComponent<SnapScrollRect>();
        // Must equal the number of page nodes: PageArrows hides the next arrow at screens - 1. The
        // tap component below gets the same count.
        snap.screens = Pages;
        var tap = contentNode.AddComponent<ScrollViewContent>();
        tap.snapScroll = snap;
        tap.numItems = Pages;
        return snap;
    }

    /// <summary>The arrows and the page dots; the dot of the page shown is lit.</summary>
    static void Footer(Transform parent, SnapScrollRect snap)
    {
        var previous = Widgets.RoundButton(parent, "PreviousPage", "arrow_left", new Vector2(-250f, FooterY), 96f, Palette.Calm);
        previous.onClick.AddListener(snap.PreviousPage);
        var next = Widgets.RoundButton(parent, "NextPage", "arrow_right", new Vector2(250f, FooterY), 96f, Palette.Calm);
        next.onClick.AddListener(snap.NextPage);
        // Reads the page index every frame, so the arrows also follow a swipe without being told.
        var arrows = parent.node.AddComponent<PageArrows>();
        arrows.snap = snap;
        arrows.previous = previous;
        arrows.next = next;

        var dots = Widgets.Place(parent, "PageDots", new Vector2(0f, FooterY));
        var lit = new Node[Pages];
        for (int p = 0; p < Pages; p++)
        {
            var at = new Vector2((p - (Pages - 1) / 2f) * 52f, 0f);
            Widgets.Picture(dots.transform, "Dot" + (p + 1), at, new Vector2(26f, 26f), new Sprite(SpriteShape.Circle, Palette.Caption.WithAlpha(0.3f)));
            // The lit dot lies over a faint one at the same spot, so switching it off leaves the
            // faint one showing.
            lit[p] = Widgets.Picture(dots.transform, "Lit" + (p + 1), at, new Vector2(30f, 30f),
                                     new Sprite(SpriteShape.Circle, Palette.Title, Palette.TitleOutline, 3f)).gameObject;
            lit[p].SetActive(p == 0);
        }
        // One node per page, in page order; only the first starts lit.
        snap.indicators = lit;
    }
}
