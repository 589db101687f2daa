namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>
/// Where the tutorial's arrow at a mini-game stands, when the game's own origin lies inside the car, as a wheel's hub
/// does under its wing.
/// </summary>
public sealed class TutorialPin : Component;
