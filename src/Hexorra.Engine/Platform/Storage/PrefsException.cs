namespace Hexorra.Platform;

/// <summary>Raised when the store refuses a write.</summary>
public sealed class PrefsException : Exception
{
    public PrefsException() : base("Could not store preference value") { }
}
