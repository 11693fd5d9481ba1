namespace Hexorra.Levels.Codes;

/// <summary>What reading a level code gave: the level's two texts, or the fault and a line saying what exactly was wrong.</summary>
public sealed record LevelCodeResult(LevelCodeFault Fault, string Positions, string Pieces, string Detail)
{
    public bool Ok => Fault == LevelCodeFault.None;

    /// <summary>A short line for the player.</summary>
    public string Message => Fault switch
    {
        LevelCodeFault.None => "",
        LevelCodeFault.NotACode => "That is not a level code",
        LevelCodeFault.UnknownVersion => "That code needs a newer Hexorra",
        LevelCodeFault.BrokenText or LevelCodeFault.BadChecksum or LevelCodeFault.BrokenPacking => "That code is damaged: copy it again",
        LevelCodeFault.TooLarge => "That code is too large to be a level",
        LevelCodeFault.NotALevel => "That code does not hold a level",
        LevelCodeFault.TooManyPieces => "That level has more pieces than colours",
        _ => "That level cannot be finished",
    };

    internal static LevelCodeResult Failed(LevelCodeFault fault, string detail) => new(fault, "", "", detail);
}
