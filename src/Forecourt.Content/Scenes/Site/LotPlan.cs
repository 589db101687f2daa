namespace Forecourt.Content.Scenes.Site;

/// <summary>A place to show one car, whose +Z points at the aisle.</summary>
public sealed record LotPlan(string Id, string? UnlockId, Placement Origin) : PlotPlan(Id, UnlockId, Origin)
{
    public const float Width = 3.2f, Length = 6;

    private const float AisleZ = -9.5f;

    /// <summary>As painted on the ground, from 1.</summary>
    public int Number => SitePlan.Lots.Index().First(lot => lot.Item.Id == Id).Index + 1;

    public override Vector3 Size => new(Width, 2, Length);
    public override Placement Kiosk => Origin.ToWorld(new Placement(new(2.6f, 0, 2.6f)));
    public override Placement PlayerSnap => Origin.ToWorld(new Placement(new(1.5f, 0, 6.5f), 190));
    public override Viewpoint BuildView => Origin.ToWorld(new Viewpoint(new(-3, 4.2f, 7.5f), new(0, 0, 0.5f)));

    public Placement BuyerSpot => Origin.ToWorld(Haggling.Customer);
    public Viewpoint SaleView => Origin.ToWorld(Haggling.View);
    public Viewpoint PriceView => Origin.ToWorld(Haggling.PriceView);

    /// <summary>
    /// A sold car's way from 6 m ahead of the lot, through the gate and round the bend, at a car's height.
    /// </summary>
    public IReadOnlyList<Vector3> ExitPath => [.. WayOut().Select(point => point with { Y = SitePlan.CarHeight })];

    /// <summary>The waypoint of <see cref="ExitPath"/> at which the car swings into the road.</summary>
    public int DriftIndex => AlongAisle().Count() + 2;

    private IEnumerable<Vector3> WayOut() =>
        [
            .. AlongAisle(), GatePlan.Middle + new Vector3(0, 0, 8), GatePlan.Middle + Vector3.Forward,
            .. RoadPlan.WayOutOfTown,
        ];

    private IEnumerable<Vector3> AlongAisle()
    {
        Vector3 ahead = Origin.ToWorld(Vector3.Forward * 6);
        yield return ahead;

        float side = SignOf(ahead.X), from = Abs(ahead.X) - 4.5f, to = 3;
        if (from < to)
            yield break;

        int legs = RoundToInt((from - to) / 7.5f);
        foreach (float x in legs == 0 ? [to] : Steps(from, to, legs))
            yield return new(side * x, 0, AisleZ);
    }
}
