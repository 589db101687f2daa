/*
 * Spawns a bay's tool docks and opens or locks them as the bay's car moves through its stages.
 * Initialize fills the list of docks, and the handlers of CarDetailing's static events then update
 * them. Those events report cars in any bay, so each handler first checks that the car belongs
 * here. A stage opens its own dock and locks the others, a finished step locks its dock, and a
 * released car opens them all.
 */
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Bays;

public interface IDetailingBayHandler
{
    ICarBayParking CarBayParking { get; }

    /// <summary>Sets up the bay's docks.</summary>
    void Initialize(DetailingToolData detailingToolData);

    ToolDockHandler? GetToolDockHandler(DetailingToolCategory category);
}

/// <summary>Where the dock of one tool stands.</summary>
public readonly record struct BayToolPoint(SceneObject Transform, DetailingToolCategory Category);

/// <summary>Keeps a bay's docks in step with its car: only the tool of the present stage can be taken.</summary>
public sealed class DetailingBayHandler : Component, IDetailingBayHandler
{
    /// <summary>
    /// Empty until Initialize has run. Before that the event handlers find nothing to update.
    /// </summary>
    private readonly List<(DetailingToolCategory Category, ToolDockHandler Dock)> _docks = [];

    public required IReadOnlyList<BayToolPoint> ToolPoints { get; init; }

    // Found on demand, because a restored car can dock before this has started.
    public ICarBayParking CarBayParking => field ??= Owner.FindInChildren<ICarBayParking>(includeInactive: true)!;

    /// <summary>
    /// Says why a dock is shut while another stage is on. During Wash the Foam dock says its work
    /// is done, and during Foam the Wash dock says what must come first.
    /// </summary>
    public static string GetLockedMessage(DetailingToolCategory dockCategory) => dockCategory switch
    {
        DetailingToolCategory.Foam => "Foam Already Applied",
        DetailingToolCategory.Wash => "Finish Foaming First",
        DetailingToolCategory.Rust => "Rust Already Removed",
        DetailingToolCategory.Paint => "Finish Rusting First",
        _ => ToolDockHandler.NotAvailable,
    };

    /// <summary>
    /// Call it once: each call spawns another set of docks and adds it to the list.
    /// </summary>
    public void Initialize(DetailingToolData detailingToolData)
    {
        foreach (var (point, category) in ToolPoints)
        {
            DetailingToolDatum datum = detailingToolData.GetBaseGun(category)
                ?? throw new InvalidOperationException($"The tool data has no {category} gun.");
            // The tool gets its datum and its bay here, before the dock can be looked up.
            ToolDockHandler dock = datum.ToolPrefab.Spawn(point);
            (dock.DetailingTool.DetailingToolDatum, dock.DetailingTool.DetailingBayHandler) = (datum, this);
            _docks.Add((category, dock));
        }
    }

    /// <summary>
    /// Null when the bay has no such dock, because Find then returns a default pair whose Dock is
    /// null.
    /// </summary>
    public ToolDockHandler? GetToolDockHandler(DetailingToolCategory category) =>
        _docks.Find(entry => entry.Category == category).Dock;

    protected override void OnEnable()
    {
        CarDetailing.OnDetailingStateChanged += OpenDockOfStage;
        CarDetailing.OnStepCompleted += LockFinishedDock;
        CarDetailing.OnIsAtWorkShopChanged += OpenAllOnRelease;
    }

    protected override void OnDisable()
    {
        CarDetailing.OnDetailingStateChanged -= OpenDockOfStage;
        CarDetailing.OnStepCompleted -= LockFinishedDock;
        CarDetailing.OnIsAtWorkShopChanged -= OpenAllOnRelease;
    }

    private void OpenDockOfStage(ICarDetailingHandler car, DetailingToolCategory stage)
    {
        // CarBayParking links the car to the bay before it sets the car's stage, so a car that has
        // just docked passes this check. In the other order its first stage would be missed.
        if (car != CarBayParking.CarDetailingHandler)
            return;

        // The open dock gets a null message, so no earlier reason for locking is passed on.
        foreach (var (category, dock) in _docks)
            dock.UpdateDockAvailability(category == stage, category == stage ? null : GetLockedMessage(category));
    }

    private void LockFinishedDock(ICarDetailingHandler car, DetailingToolCategory step)
    {
        string message = step == DetailingToolCategory.Wash ? "Washing Complete" : "Painting Complete";
        if (car == CarBayParking.CarDetailingHandler)
            GetToolDockHandler(step)?.UpdateDockAvailability(false, message);
    }

    private void OpenAllOnRelease(ICarDetailingHandler car, bool atWorkshop)
    {
        // Asks the car for its bay, not the bay for its car: CarBayParking can also clear
        // IsAtWorkShop while the bay holds no car, and the other check would then miss the
        // release.
        if (atWorkshop || car.CarBayParking != CarBayParking)
            return;

        foreach (var (_, dock) in _docks)
            dock.UpdateDockAvailability(true, null);
    }
}
