namespace Hexorra.Play;

/// <summary>The star table of world 2 ("GameData/world2").</summary>
public sealed class World2 : WorldTable
{
}
