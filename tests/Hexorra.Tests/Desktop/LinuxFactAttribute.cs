namespace Hexorra.Tests.Desktop;

/// <summary>A test of what the game does on an X11 desktop (Linux or FreeBSD); reported as skipped elsewhere, never as passed.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) Skip = "only an X11 desktop can be without a display";
    }
}
