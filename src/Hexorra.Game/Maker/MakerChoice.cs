namespace Hexorra.Maker;

/// <summary>Which maker level the maker scene opens in this run: world 1, level 1 unless the command line names one.</summary>
public sealed class MakerChoice
{
    public int world = 1;
    public int level = 1;
}
