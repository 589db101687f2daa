namespace Forecourt.Content.Scenes.Site;

/// <summary>A bay or a sale lot: a piece of the yard that stands from the start or is bought at a kiosk.</summary>
/// <param name="UnlockId">Its id in the catalogue, or null if it stands from the start.</param>
/// <param name="Origin">Its middle, on the ground.</param>
public abstract record PlotPlan(string Id, string? UnlockId, Placement Origin)
{
    public abstract Vector3 Size { get; }

    /// <summary>Faces whoever reads it.</summary>
    public abstract Placement Kiosk { get; }

    /// <summary>Where the player is put while it is built: outside the footprint, facing it.</summary>
    public abstract Placement PlayerSnap { get; }

    public abstract Viewpoint BuildView { get; }

    public Placement ParkPoint => Origin.AtHeight(SitePlan.CarHeight);

    public Bounds Footprint => Bounds.Around(Vector3.Up * Size.Y / 2, Size).Transformed(Origin.Matrix);
}
