namespace Forecourt.Game.Workshop.Tools;

/// <summary>A detailing tool, and the workshop stage that it serves.</summary>
public enum DetailingToolCategory { Foam, Wash, Rust, Paint }
