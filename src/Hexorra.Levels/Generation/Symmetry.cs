
namespace Hexorra.Levels.Generation;

/// <summary>
/// The symmetries a board silhouette can have. They work in doubled rows (2 × row, plus 1 in odd
/// columns, since odd columns sit half a cell higher), in which a mirror is plain arithmetic.
/// </summary>
public enum Symmetry
{
    LeftRight,
    TopBottom,
    HalfTurn,
}
