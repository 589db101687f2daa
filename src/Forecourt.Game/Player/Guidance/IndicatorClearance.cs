namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// Set on a small target inside something big, such as a wheel's hub on a car: only what stands this near to it is
/// taken to be part of it by the edge arrows that point at it, whatever their own allowance, so the rest of the car
/// still hides it.
/// </summary>
public sealed class IndicatorClearance : Component
{
    public required float Radius { get; init; }
}
