namespace Forecourt.Game.Workshop.Detailing;

/// <summary>A detailing tool, and the stage of the work that it is for. The numbers go into saves.</summary>
public enum DetailingToolCategory { Foam, Wash, Rust, Paint }
