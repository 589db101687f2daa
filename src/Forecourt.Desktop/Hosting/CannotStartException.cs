namespace Forecourt.Desktop.Hosting;

/// <summary>Something about this machine keeps the game from starting. The message is one line, meant for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
