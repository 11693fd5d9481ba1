namespace Hexorra.Tests.Desktop;

/// <summary>A table of tests on their own <see cref="XServer"/>, skipped like <see cref="XServerFactAttribute"/>.</summary>
public sealed class XServerTheoryAttribute : TheoryAttribute
{
    public XServerTheoryAttribute(params string[] tools) { Skip = XServer.WhyNot(tools); }
}
