using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Core.Ads;

public interface IAdService
{
    bool IsAdAvailable { get; }

    /// <summary>Calls back with whether the reward was earned.</summary>
    void ShowRewardedAd(Action<bool>? onComplete);
}

/// <summary>Stands in for a rewarded ad: always available, waits a moment and reports success.</summary>
public sealed class DummyAdService : Component, IAdService
{
    public float SimulatedAdDuration { get; init; } = 1;

    public bool IsAdAvailable => true;

    public void ShowRewardedAd(Action<bool>? onComplete) => Run(Simulate(onComplete));

    protected override void OnWake() => ServiceLocator.Register<IAdService>(this);

    protected override void OnDestroy() => ServiceLocator.Unregister<IAdService>();

    private IEnumerator<Wait> Simulate(Action<bool>? onComplete)
    {
        Log.Info("[DummyAdService] Simulating rewarded ad...");
        yield return Wait.Seconds(SimulatedAdDuration);
        Log.Info("[DummyAdService] Ad completed successfully.");
        onComplete?.Invoke(true);
    }
}
