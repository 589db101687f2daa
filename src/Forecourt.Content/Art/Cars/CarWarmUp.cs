using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Content.Art.Cars;

/// <summary>Does the slow part of making cars ahead of need, so that one can appear without a hitch.</summary>
public static class CarWarmUp
{
    /// <summary>Works through the models in order on a background thread. One that is needed sooner is simply made sooner.</summary>
    public static Task Start(params IEnumerable<string> ids)
    {
        CarLook[] looks = [.. ids.Select(CarLooks.For)];
        return Task.Factory.StartNew(
            () => Array.ForEach(looks, look => look.Prepare()),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }
}
