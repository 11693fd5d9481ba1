namespace Hexorra.Play;

/// <summary>The star table of world 4 ("GameData/world4").</summary>
public sealed class World4 : WorldTable
{
}
