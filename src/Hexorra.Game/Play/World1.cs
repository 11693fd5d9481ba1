namespace Hexorra.Play;

/// <summary>The star table of world 1 ("GameData/world1").</summary>
public sealed class World1 : WorldTable
{
}
