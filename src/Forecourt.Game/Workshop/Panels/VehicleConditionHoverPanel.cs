/*
 * Fills a hover card from one vehicle's runtime data. Inject looks the data up, Show activates the
 * owner, and that activation runs OnEnable, which writes the price and the three gauges. The
 * numbers are read only then, so a change made while the card is up appears the next time it is
 * enabled.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Workshop.Panels;

/// <summary>A bar and its percentage.</summary>
public readonly record struct ConditionGauge(Image Fill, Label Text);

/// <summary>The card over a car that the player aims at: what it is worth, and the three sides of its condition.</summary>
public sealed class VehicleConditionHoverPanel : Component, IEntityInjectable
{
    private VehicleRuntimeData? _vehicleRuntime;

    public required Label ValueText { get; init; }
    public required ConditionGauge Mechanical { get; init; }
    public required ConditionGauge Paint { get; init; }
    public required ConditionGauge Cleanliness { get; init; }

    public Color GoodColor { get; init; } = new(0.18f, 0.8f, 0.44f);
    public Color MediumColor { get; init; } = new(0.95f, 0.77f, 0.06f);
    public Color PoorColor { get; init; } = new(0.91f, 0.3f, 0.24f);
    /// <summary>
    /// Both thresholds are inclusive shares from 0 to 1, and this one must stay above
    /// MediumThreshold or the medium colour is never chosen.
    /// </summary>
    public float GoodThreshold { get; init; } = 0.7f;
    public float MediumThreshold { get; init; } = 0.35f;

    public void Inject(EntityBinder binder)
    {
        _vehicleRuntime = binder.Entity?.Find<VehicleRuntimeData>();
        if (_vehicleRuntime is null)
            Log.Warning("[VehicleConditionHoverPanel] VehicleRuntimeData not found.");
    }

    public void Show() => Owner.Active = true;

    public void Hide() => Owner.Active = false;

    protected override void OnEnable()
    {
        if (_vehicleRuntime is not { } vehicle)
            return;

        ValueText.Text = $"${vehicle.Negotiation.SuggestedSalePrice:N0}";
        Fill(Mechanical, vehicle.Condition.Mechanical);
        Fill(Paint, vehicle.Condition.Paint);
        Fill(Cleanliness, vehicle.Condition.Cleanliness);
    }

    private void Fill(ConditionGauge gauge, float condition)
    {
        // Colour is chosen from the unrounded share: 0.349 reads "35%" but is still poor, while
        // 1.2 is clamped to a full bar and "100%".
        float share = Clamp01(condition);
        gauge.Fill.Fill = share;
        gauge.Fill.Color = share >= GoodThreshold ? GoodColor : share >= MediumThreshold ? MediumColor : PoorColor;
        gauge.Text.Text = $"{RoundToInt(share * 100)}%";
    }
}
