/*
 * Switches between two tools; the tuple assigns left to right, so one goes off before the other
 * comes on.
 */
namespace Forecourt.Spare.Workshop;

/// <summary>Shows either a foamer or a washer.</summary>
public sealed class CleaningToolHandler : Component
{
    public required SceneObject Foamer { get; init; }
    public required SceneObject Washer { get; init; }

    public void EnableFoamer() => (Washer.Active, Foamer.Active) = (false, true);

    public void EnableWasher() => (Foamer.Active, Washer.Active) = (false, true);
}
