namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// A target whose way in must pass a point of its own first, such as a spot square in front of a door: the way that is
/// shortest to the target itself came in at a slant.
/// </summary>
public interface IApproach
{
    /// <summary>The point that the way passes just before the target; none while the way may go straight to it.</summary>
    Vector3? Via { get; }
}
