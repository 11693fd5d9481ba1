namespace Hexorra.Tests.Desktop;

/// <summary>A test on its own <see cref="XServer"/>, needing Xvfb and the tools named; skipped, with the reason, without them.</summary>
public sealed class XServerFactAttribute : FactAttribute
{
    public XServerFactAttribute(params string[] tools) { Skip = XServer.WhyNot(tools); }
}
