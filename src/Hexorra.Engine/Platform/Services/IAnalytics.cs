namespace Hexorra.Platform;

/// <summary>Where the game's analytics events go: a name, one parameter and its value, all text.</summary>
public interface IAnalytics
{
    void LogEvent(string name, string parameterName, string parameterValue);
}
