namespace Forecourt.Game.Customers.Pricing;

/// <summary>What it costs in gems to ask well over a car's suggested price.</summary>
public sealed class ListingFees
{
    /// <summary>The upper ends of the bands of markup, in percent. The first band is free.</summary>
    public IReadOnlyList<float> GemThresholds { get; init; } = [20, 30, 40, 50, 60, 70, 80, 90, 100];

    /// <summary>The fee from the second band on; the last also holds beyond the last band.</summary>
    public IReadOnlyList<int> GemCosts { get; init; } = [5, 10, 15, 20, 25, 30, 35, 40, 45];

    public int CalculateGemsCost(int askingPrice, int suggestedPrice)
    {
        if (suggestedPrice <= 0 || askingPrice <= suggestedPrice || GemThresholds.Count == 0)
            return 0;

        for (int band = 0; band < GemThresholds.Count; band++)
        {
            // Dividing would round a markup of exactly 30% into the next band.
            if ((askingPrice - suggestedPrice) * 100.0 <= (double)GemThresholds[band] * suggestedPrice)
                return GemCosts.ElementAtOrDefault(band - 1);
        }

        return GemCosts.ElementAtOrDefault(GemCosts.Count - 1);
    }
}
