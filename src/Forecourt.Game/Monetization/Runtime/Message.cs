/*
 * Writes tagged lines to the engine's log, and offers Guard to run a callback whose exception must
 * not stop the code around it. Guard hands such an exception to LogException, which logs it as an
 * error. The alias is needed because inside Message the name Log means its own method.
 */
using EngineLog = Forecourt.Engine.Log;

namespace Forecourt.Game.Monetization.Runtime;

public enum Tag
{
    SDK,
    AdsNetwork,
    Mediation,
    ConsentForm,
    AppAnalytics,
    Attribution,
    Metrics,
    EventAnalytics,
    GameplayAnalytics,
    CustomEvent,
    /// <summary>
    /// CustomEvent is 9, so 10 is left out, and the members after this one go on from 12.
    /// </summary>
    InAppReview = 11,
    Dispatcher,
    AppCycle,
    ATT,
}

/// <summary>The layer's log: every line begins with a tag.</summary>
public static class Message
{
    public static void Log(Tag tag, string message) => EngineLog.Info($"[{tag}] {message}");

    public static void LogWarning(Tag tag, string message) => EngineLog.Warning($"[{tag}] {message}");

    public static void LogError(Tag tag, string message) => EngineLog.Error($"[{tag}] {message}");

    public static void LogException(Tag tag, Exception exception) =>
        LogError(tag, $"Exception > Message : {exception.Message}, StackTrace : {exception.StackTrace}");

    /// <summary>Logs a milestone twice: tagged, and in the engine's own form.</summary>
    internal static void Announce(Tag tag, string message, string closing = "")
    {
        Log(tag, message);
        EngineLog.Info($"[{tag} {message}{closing}");
    }

    internal static void Guard(Tag tag, Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            LogException(tag, exception);
        }
    }
}
