namespace Hexorra.Tests.Desktop;

/// <summary>A test that opens a real window: it needs a display, or Xvfb to make one; without either it is skipped.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() { Skip = GameProcess.WhyNoWindow; }
}

