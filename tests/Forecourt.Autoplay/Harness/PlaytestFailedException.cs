namespace Forecourt.Autoplay.Harness;

/// <summary>The game did not do what the script expected of it.</summary>
public sealed class PlaytestFailedException(string message) : Exception(message);
