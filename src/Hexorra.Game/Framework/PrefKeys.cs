namespace Hexorra.Framework;

/// <summary>Store keys kept by the framework for the shop and save format.</summary>
public static class PrefKeys
{
    public const string CURRENCY = "coins";
    public const string SAVE_VERSION_CODE = "save_version_code";
    public const string CURRENT_LEVEL = "current_level";
}
