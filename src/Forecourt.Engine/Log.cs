namespace Forecourt.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Whoever hosts the game decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Calls code that may fail without taking the frame down with it.</summary>
    public static void Guard(Action? action) => Guard(action, static call => call?.Invoke());

    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
