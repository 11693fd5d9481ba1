namespace Hexorra.Tests.Desktop;

/// <summary>A test that opens a real window: it needs a display, or Xvfb to make one; without either it is skipped.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.HasDisplay && GameProcess.XvfbRun == null)
            Skip = "No display: DISPLAY is not set and xvfb-run is not installed (CI installs Xvfb through .ci/run)";
    }
}
