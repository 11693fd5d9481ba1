namespace Hexorra.Platform;

/// <summary>Analytics for tests: every event is kept in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public readonly List<(string name, string parameter, string value)> events = new();
    public void LogEvent(string name, string parameterName, string parameterValue) => events.Add((name, parameterName, parameterValue));
}
