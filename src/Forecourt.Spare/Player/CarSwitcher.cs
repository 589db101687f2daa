/*
 * Keeps one car active: OnStart hides all but the first, which matches the starting index of 0.
 */
namespace Forecourt.Spare.Player;

/// <summary>Shows one of several demonstration cars at a time.</summary>
public sealed class CarSwitcher : Component
{
    public required IReadOnlyList<SceneObject> Cars { get; init; }

    public int CurrentCarIndex { get; private set; }

    public void SwitchToCar(int newIndex)
    {
        // Read first, so that an index out of range throws before the current car is hidden.
        SceneObject next = Cars[newIndex];
        Cars[CurrentCarIndex].Active = false;
        next.Active = true;
        CurrentCarIndex = newIndex;
    }

    protected override void OnStart()
    {
        foreach (SceneObject car in Cars.Skip(1))
            car.Active = false;
    }
}
