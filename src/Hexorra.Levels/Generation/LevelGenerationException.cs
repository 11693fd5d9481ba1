namespace Hexorra.Levels.Generation;

/// <summary>A level that could not be made: its plan asks for more than boards, cuts and trays can give.</summary>
public sealed class LevelGenerationException(string message) : Exception(message);
