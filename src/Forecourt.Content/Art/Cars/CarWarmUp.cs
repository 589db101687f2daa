using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Content.Art.Cars;

/// <summary>Does the slow part of making cars ahead of need, so that one can appear without a hitch.</summary>
public sealed class CarWarmUp : Component
{
    // The first frames need all the cores for themselves.
    private const float DelaySeconds = 0.5f;

    public required string[] ModelIds { get; init; }

    /// <summary>Works through models in order on a background thread. One that is needed sooner is made sooner.</summary>
    public static void Prepare(params IEnumerable<string> ids)
    {
        CarLook[] looks = [.. ids.Select(CarLooks.For)];
        Task.Run(() => Array.ForEach(looks, look => look.Prepare())).Forget();
    }

    protected override void OnStart() => After(DelaySeconds, () => Prepare(ModelIds));
}
