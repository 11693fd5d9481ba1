using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Levels.Codes;
using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// Level codes in the game: the code of the level on the board for the clipboard, and a code from outside opened
/// in the try-out mode. A code that cannot be played says why in a short line on screen and one line in the log.
/// </summary>
public static class CodePlay
{
    public const string Title = "Shared level";
    public const string Copied = "Code copied: paste it anywhere";
    const float MessageTime = 2.5f;

    /// <summary>Puts the code of <paramref name="level"/> on the clipboard and says so.</summary>
    public static string Copy(GameLevel level)
    {
        var code = LevelCode.Encode(level.positions, level.pieces);
        Clipboard.SetText(code);
        Log.Info($"Level code of {level.name} copied ({code.Length} characters)");
        Say(row => row.CodeCopiedInfo, Copied);
        return code;
    }

    /// <summary>Opens the level a code holds; null, with the reason on screen and in the log, when it cannot be played.</summary>
    public static TryOut? Play(string? code, int returnScene)
    {
        var result = LevelCode.Decode(code);
        if (!result.Ok)
        {
            Log.Warning($"Level code refused ({result.Fault}): {result.Detail}; the code began \"{Start(code)}\"");
            Say(row => Message(row, result.Fault), result.Message);
            return null;
        }
        var level = new GameLevel { name = "Code/" + Start(code), positions = result.Positions, pieces = result.Pieces };
        var tryOut = new TryOut(level, 0, 0, returnScene) { title = LanguageRow.Text(row => row.SharedLevelName, Title) };
        tryOut.Open();
        return tryOut;
    }

    /// <summary>A code to open as soon as the screen that plays codes comes up (given on the command line).</summary>
    public static void SetPending(string code) => EngineValue<PendingCode, PendingCode>.Value = new PendingCode(code);

    /// <summary>The code waiting to be opened, once; null when there is none.</summary>
    public static string? TakePending()
    {
        var pending = EngineValue<PendingCode, PendingCode>.Value;
        EngineValue<PendingCode, PendingCode>.Value = null;
        return pending?.code;
    }

    sealed record PendingCode(string code);

    /// <summary>Opens the code on the clipboard.</summary>
    public static TryOut? PlayClipboard(int returnScene) => Play(Clipboard.GetText(), returnScene);

    // Enough of a code to tell which one it was, never more than a line's worth of whatever was pasted.
    static string Start(string? code)
    {
        var text = (code ?? "").Trim();
        text = text.Length > 16 ? text[..16] + "..." : text;
        return new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }

    /// <summary>The player's line for a refused code, in the row's language.</summary>
    public static string? Message(Info.Attribute row, LevelCodeFault fault) => fault switch
    {
        LevelCodeFault.None => "",
        LevelCodeFault.NotACode => row.CodeNotACode,
        LevelCodeFault.UnknownVersion => row.CodeNewer,
        LevelCodeFault.BrokenText or LevelCodeFault.BadChecksum or LevelCodeFault.BrokenPacking => row.CodeDamaged,
        LevelCodeFault.TooLarge => row.CodeTooLarge,
        LevelCodeFault.NotALevel => row.CodeNoLevel,
        LevelCodeFault.TooManyPieces => row.CodeTooManyPieces,
        _ => row.CodeUnfinished,
    };

    static void Say(Func<Info.Attribute, string?> pick, string english) => RowToast.Say(pick, english, MessageTime);
}
