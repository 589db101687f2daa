using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Market;

namespace Forecourt.Content.Templates.Dealership;

/// <summary>Paints the mud and rust of the classes on offer in the background, so that restocking costs no frame.</summary>
public sealed class MarketWarmUp : Component
{
    // The first frames need all the cores for themselves.
    private const float DelaySeconds = 2;

    private PlayerProgression _progression = null!;

    protected override void OnStart()
    {
        _progression = ServiceLocator.Get<PlayerProgression>();
        _progression.OnLevelUp += Prepare;
        After(DelaySeconds, () => Prepare(_progression.CurrentLevel));
    }

    protected override void OnDestroy() => _progression?.OnLevelUp -= Prepare;

    private static void Prepare(int level)
    {
        VehicleVisualStaticDataSO?[] looks =
            [.. MarketMix.UnlockedAt(level).Select(model => VehicleVisualStaticDataSO.OfModel(model.Id))];
        Task.Run(() =>
        {
            foreach (VehicleVisualStaticDataSO? look in looks)
                _ = (look?.DirtyWithRustTexture, look?.DirtyWithoutRustTexture, look?.CleanedWithRustTexture);
        }).Forget();
    }
}
