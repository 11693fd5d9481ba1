namespace Hexorra.Board;

/// <summary>The sounds of picking up and dropping pieces.</summary>
public enum BoardSound
{
    Select = 0,
    OnBoard = 1,
    OnBottom = 2,
}
