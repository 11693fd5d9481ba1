namespace Hexorra.Platform;

/// <summary>A machine for tests: a chosen locale, a clock the test sets, and addresses recorded instead of opened.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string locale { get; set; } = "en_US.UTF-8";
    public string model { get; set; } = "Test Machine";
    public string operatingSystem { get; set; } = "Test OS 1.0";
    /// <summary>The wall clock the game sees; tests move it to cross midnight or set it back.</summary>
    public DateTime Now { get; set; } = new(2026, 12, 22, 10, 0, 0);
    /// <summary>Every address the game asked to open, opened or not.</summary>
    public readonly List<string> openedUrls = new();
    /// <summary>Plays a machine with no program to open addresses.</summary>
    public bool openerMissing;

    public bool OpenUrl(string url)
    {
        openedUrls.Add(url);
        return !openerMissing;
    }
}
