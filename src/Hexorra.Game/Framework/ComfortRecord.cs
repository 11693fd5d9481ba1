namespace Hexorra.Framework;

/// <summary>Who listens to the comfort switches, for one engine.</summary>
public sealed class ComfortRecord
{
    public Action? changed;
}
