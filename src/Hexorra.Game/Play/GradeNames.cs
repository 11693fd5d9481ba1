using Hexorra.Localisation;

namespace Hexorra.Play;

/// <summary>The grade name of each world from the language row: 1 Beginner to 5 Master; none for other numbers.</summary>
internal static class GradeNames
{
    public const int Count = 5;

    public static bool Has(int no) => no is >= 1 and <= Count;

    public static string Of(Info.Attribute? row, int no) => row == null ? "" : no switch
    {
        1 => row.Beginner,
        2 => row.Standard,
        3 => row.Advanced,
        4 => row.Smart,
        5 => row.Master,
        _ => null,
    } ?? "";
}
