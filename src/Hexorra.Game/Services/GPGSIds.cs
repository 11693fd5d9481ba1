/*
 * Looks up each identifier in ServicesConfig.Current under the property's own name, so these names
 * double as configuration keys. GPGSSystem.Fill copies the results into arrays matched index by
 * index with its thresholds.
 */
using Hexorra.Framework;

namespace Hexorra.Services;

/// <summary>The games service's identifiers of the sixteen achievements and the leaderboard, as configured.</summary>
public static class GPGSIds
{
    /// <summary>
    /// The key here is "achievement_45_stars_over". Renaming a property changes its key through
    /// nameof without a compile error, so the configured entry must change with it.
    /// </summary>
    public static string achievement_45_stars_over => Id(nameof(achievement_45_stars_over));
    public static string achievement_90_stars_over => Id(nameof(achievement_90_stars_over));
    public static string achievement_135_stars_over => Id(nameof(achievement_135_stars_over));
    public static string achievement_225_stars_over => Id(nameof(achievement_225_stars_over));
    public static string achievement_270_stars_over => Id(nameof(achievement_270_stars_over));
    public static string achievement_315_stars_over => Id(nameof(achievement_315_stars_over));
    public static string achievement_405_stars_over => Id(nameof(achievement_405_stars_over));
    public static string achievement_450_stars_over => Id(nameof(achievement_450_stars_over));
    public static string achievement_495_stars_over => Id(nameof(achievement_495_stars_over));
    public static string achievement_585_stars_over => Id(nameof(achievement_585_stars_over));
    public static string achievement_630_stars_over => Id(nameof(achievement_630_stars_over));
    public static string achievement_675_stars_over => Id(nameof(achievement_675_stars_over));
    /// <summary>
    /// The four grade identifiers are paired in Fill with counts of finished levels, 60, 120, 180
    /// and 240, not with star totals.
    /// </summary>
    public static string achievement_beginner_grade_clear => Id(nameof(achievement_beginner_grade_clear));
    public static string achievement_standard_grade_clear => Id(nameof(achievement_standard_grade_clear));
    public static string achievement_advanced_grade_clear => Id(nameof(achievement_advanced_grade_clear));
    public static string achievement_smart_grade_clear => Id(nameof(achievement_smart_grade_clear));
    public static string leaderboard_total_stars => Id(nameof(leaderboard_total_stars));

    /// <summary>
    /// Reads the current configuration on each access; the arrays Fill has built keep the values
    /// they were given.
    /// </summary>
    static string Id(string name) => ServicesConfig.Current.Id(name);
}
