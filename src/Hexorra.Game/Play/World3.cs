namespace Hexorra.Play;

/// <summary>The star table of world 3 ("GameData/world3").</summary>
public sealed class World3 : WorldTable
{
}
