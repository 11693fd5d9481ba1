using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The first level's lesson line, in the player's language and its font. The language table has no row for it,
/// so the lesson keeps its own few words here, with English for any language it does not know.
/// </summary>
public sealed class LessonText : Component
{
    public Text? tipText;

    public static readonly IReadOnlyDictionary<int, string> Texts = new Dictionary<int, string>
    {
        [LanguageCode.English] = "Drag a piece onto the board",
        [LanguageCode.Korean] = "조각을 보드 위로 끌어 놓으세요",
        [LanguageCode.Japanese] = "ピースをボードにドラッグしよう",
        [LanguageCode.Chinese] = "把方块拖到棋盘上",
        [LanguageCode.ChineseSimplified] = "把方块拖到棋盘上",
        [LanguageCode.ChineseTraditional] = "把方塊拖到棋盤上",
        [LanguageCode.German] = "Zieh ein Teil auf das Spielfeld",
        [LanguageCode.French] = "Fais glisser une pièce sur le plateau",
        [LanguageCode.Spanish] = "Arrastra una pieza al tablero",
        [LanguageCode.Portuguese] = "Arraste uma peça para o tabuleiro",
        [LanguageCode.Russian] = "Перетащи фигуру на поле",
        [LanguageCode.Italian] = "Trascina un pezzo sul tabellone",
    };

    public static string For(int language) =>
        Texts.TryGetValue(language, out var text) ? text : Texts[LanguageCode.English];

    protected override void Start()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(tipText, row, For(row?.id ?? LanguageCode.English));
    }
}
