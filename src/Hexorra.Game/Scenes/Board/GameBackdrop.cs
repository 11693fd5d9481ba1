using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Board;

/// <summary>The calm backdrop of the game: bands of deepening blue, and soft plates behind the board and the tray.</summary>
public static class GameBackdrop
{
    const int Bands = 10;
    static readonly Color Top = Color.Hex("#22356B");
    static readonly Color Bottom = Color.Hex("#0B1124");

    public static void Build(Transform root, Vector3 boardCentre, Vector3 trayCentre, Vector2 traySize)
    {
        // Drawn once into a picture of the window and shown from it: nothing in the backdrop moves.
        var backdrop = new Node("Backdrop", root) { flatten = true };
        float bandHeight = Camera.DesignHeight / Bands;
        for (int i = 0; i < Bands; i++)
        {
            var band = new Node("band", backdrop.transform);
            band.transform.localPosition = new Vector3(0f, Camera.DesignHeight / 2f - bandHeight * (i + 0.5f), 0f);
            // Wide enough for a landscape window: the sky fills it, not flat bars.
            band.transform.size = new Vector2(Camera.DesignWidth * SkyWidth, bandHeight + 1f);
            var image = band.AddComponent<Image>();
            image.sprite = Sprite.Solid(Color.Lerp(Top, Bottom, i / (Bands - 1f)));
            image.raycastTarget = false;
        }
        // Above and below the canvas (a tall window) the first and last bands carry on.
        Cap(backdrop.transform, Top, Camera.DesignHeight);
        Cap(backdrop.transform, Bottom, -Camera.DesignHeight);
        Glow(backdrop.transform, new Vector3(-230f, 470f, 0f), 560f, 0.025f);
        Glow(backdrop.transform, new Vector3(250f, -60f, 0f), 700f, 0.02f);
        Plate(backdrop.transform, "BoardPlate", boardCentre, new Vector2(704f, 694f), new Color(1f, 1f, 1f, 0.035f));
        Plate(backdrop.transform, "TrayPlate", trayCentre, traySize, new Color(0f, 0f, 0f, 0.22f));
    }

    const float SkyWidth = 8f;

    static void Cap(Transform parent, Color colour, float y)
    {
        var cap = new Node("cap", parent);
        cap.transform.SetAsFirstSibling();
        cap.transform.localPosition = new Vector3(0f, y, 0f);
        cap.transform.size = new Vector2(Camera.DesignWidth * SkyWidth, Camera.DesignHeight + 2f);
        var image = cap.AddComponent<Image>();
        image.sprite = Sprite.Solid(colour);
        image.raycastTarget = false;
    }

    static void Glow(Transform parent, Vector3 at, float diameter, float alpha)
    {
        var glow = new Node("glow", parent);
        glow.transform.localPosition = at;
        glow.transform.size = new Vector2(diameter, diameter);
        var image = glow.AddComponent<Image>();
        image.sprite = new Sprite(SpriteShape.Circle, new Color(0.6f, 0.75f, 1f, alpha));
        image.raycastTarget = false;
    }

    static void Plate(Transform parent, string name, Vector3 at, Vector2 size, Color fill)
    {
        var plate = new Node(name, parent);
        plate.transform.localPosition = at;
        plate.transform.size = size;
        var image = plate.AddComponent<Image>();
        image.sprite = Sprite.Panel(fill, 36f, new Color(1f, 1f, 1f, 0.06f), 2f);
        image.raycastTarget = false;
    }
}
