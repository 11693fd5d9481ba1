namespace Hexorra.Platform;

/// <summary>The game's log.</summary>
public static class Log
{
    /// <summary>A diagnostic line for whoever reads the log file; tests and listeners do not see it.</summary>
    public static void Debug(string message) => Sink?.Debug(message);
    public static void Info(string message) => Sink?.Info(message);
    public static void Warning(string message) => Sink?.Warning(message);
    public static void Error(string message) => Sink?.Error(message);
    static LogSink? Sink => Engine.Current?.log;
}
