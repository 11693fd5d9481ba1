namespace Hexorra.Levels.Codes;

/// <summary>Why a text is not a level that can be played.</summary>
public enum LevelCodeFault
{
    None,
    /// <summary>Empty, or not starting with the game's mark.</summary>
    NotACode,
    /// <summary>The game's mark with a version this game does not read (a newer game made it).</summary>
    UnknownVersion,
    /// <summary>Characters outside the code alphabet, or a length no code has.</summary>
    BrokenText,
    /// <summary>The stored checksum does not match what the code holds: letters lost or changed on the way.</summary>
    BadChecksum,
    /// <summary>The packed texts do not unpack.</summary>
    BrokenPacking,
    /// <summary>The texts unpack past the size any level needs.</summary>
    TooLarge,
    /// <summary>The texts do not read as a level.</summary>
    NotALevel,
    /// <summary>More pieces than the piece palette has colours.</summary>
    TooManyPieces,
    /// <summary>The pieces cannot cover the board.</summary>
    Unsolvable,
}
