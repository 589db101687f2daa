/*
 * Sees off the buyers and car of a finished sale in a fixed order. Begin readies the car's exit
 * and starts the cheering, then a routine waits for the reactions, fades the buyers and returns
 * them to the spawner, and only then sets the car moving. A car that cannot drive out is destroyed
 * at once, while its buyers still take their leave.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Waypoints;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>What follows a sale: the buyers cheer and fade, and then the car drives off and is gone.</summary>
internal static class SaleFarewell
{
    /// <param name="buyers">The lot's own list, which is emptied when they start to fade.</param>
    public static void Begin(List<CustomerAgent> buyers, SceneObject? car, CarWaypointPath? exitPath)
    {
        CarWaypointMover? mover = car is null ? null : PrepareExit(car, exitPath);
        foreach (CustomerAgent buyer in buyers)
        {
            buyer.EndDealing(instant: true);
            buyer.PlayPositiveNegotiation();
        }

        // Not on the lot: once freed, that may be switched off before the buyers have gone.
        CoroutineRunner.StartRoutine(WaitForAnimationsThenDespawn(buyers, mover));
    }

    /// <summary>
    /// Null means that the car has already been destroyed and there is nothing to set moving later.
    /// </summary>
    private static CarWaypointMover? PrepareExit(SceneObject car, CarWaypointPath? exitPath)
    {
        if (exitPath is not null && car.FindInChildren<CarWaypointMover>() is { } mover)
        {
            mover.SetPath(exitPath);
            // Subscribed before the car starts, so that reaching the path's end removes it.
            mover.OnPathComplete += () => car.Destroy();
            return mover;
        }

        Log.Warning(exitPath is null
            ? "[AISaleBuyerSpawner] Exit path not assigned — destroying car immediately."
            : "[AISaleBuyerSpawner] CarWaypointMover not found on sold car — destroying immediately.");
        car.Destroy();
        return null;
    }

    private static IEnumerator<Wait> WaitForAnimationsThenDespawn(List<CustomerAgent> buyers, CarWaypointMover? mover)
    {
        // The array starts all the waits before the first is awaited, so reactions of 2 and 3
        // seconds take about 3 together, not 5.
        Routine?[] reactions = [.. buyers.Select(static buyer => buyer.CustomerAnimation?.WaitForTriggeredAnimationEnd(null))];
        foreach (Routine reaction in reactions.OfType<Routine>())
            yield return Wait.Finish(reaction);

        // Copied because the list is about to be emptied, and without buyers destroyed during the
        // wait.
        CustomerAgent[] leaving = [.. buyers.Where(static buyer => buyer.Exists())];
        // AISaleBuyerSpawner turns a new car away while this list holds anyone, so clearing it
        // frees the lot before the fades are over.
        buyers.Clear();
        Routine?[] fades = [.. leaving.Select(FadeAway)];
        foreach (Routine fade in fades.OfType<Routine>())
            yield return Wait.Finish(fade);

        mover.OrNull()?.StartMoving();
    }

    /// <summary>
    /// Null when the buyer has no fader; they are then returned immediately and there is no fade to
    /// wait for.
    /// </summary>
    private static Routine? FadeAway(CustomerAgent buyer)
    {
        if (buyer.Owner.FindInChildren<NPCFadeController>() is { } fader)
            return fader.StartFadeOut(Return);

        Return();
        return null;

        void Return() => ServiceLocator.Get<ICustomerSpawner>().ReturnCustomer(buyer);
    }
}
