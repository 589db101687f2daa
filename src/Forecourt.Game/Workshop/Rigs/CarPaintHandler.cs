using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Rigs;

public interface ICarPaintHandler
{
    ICarDetailingHandler? CarDetailingHandler { get; }
    ICarPaintProgress CarPaintProgress { get; }
    CarPaintAutoComplete CarPaintAutoComplete { get; }

    void FetchPaintAbleData();

    /// <summary>Takes the place of the car's own surfaces, and wakes.</summary>
    void Initialize(ICarDetailingHandler carDetailingHandler);

    /// <summary>Gives the car its surfaces back, in their finished materials, and goes.</summary>
    void DestroyGameplay();

    /// <summary>Says where a part may be painted.</summary>
    void UpdateMeshLocalMask(PaintPart part, Texture? mask);

    /// <summary>Says where on a part painting counts.</summary>
    void UpdateCompletionMask(PaintPart part, Texture? mask);
}

/// <summary>One paintable object of a rig.</summary>
public sealed record PaintData(PaintPart Part, SceneObject PaintPrefab)
{
    public Paintable[] PaintableMeshTextures { get; set; } = [];
    public TextureDiffCounter? Counter { get; set; }
}

/// <summary>A paint rig: paintable copies of a car's surfaces, which stand in for them during one visit to a bay.</summary>
public sealed class CarPaintHandler : Component, ICarPaintHandler
{
    public required PaintData[] PaintData { get; init; }

    /// <summary>The rig's own copies.</summary>
    public required CarMeshPaintData CarMeshPaintData { get; init; }

    public required ICarPaintProgress CarPaintProgress { get; init; }
    public required CarPaintAutoComplete CarPaintAutoComplete { get; init; }
    public ICarDetailingHandler? CarDetailingHandler { get; private set; }

    public void FetchPaintAbleData()
    {
        foreach (PaintData row in PaintData)
        {
            row.PaintableMeshTextures = [.. row.PaintPrefab.Components.OfType<Paintable>()];
            row.Counter = row.PaintPrefab.Find<TextureDiffCounter>();
        }
    }

    public void Initialize(ICarDetailingHandler carDetailingHandler)
    {
        CarDetailingHandler = carDetailingHandler;
        CarMeshPaintData car = carDetailingHandler.CarMeshPaintData;
        CarMeshPaintData.CarMain.SetPose(car.CarMain.Position, car.CarMain.Rotation);
        foreach (var (own, theirs) in CarMeshPaintData.Wheels.Zip(car.Wheels))
            own.WheelParent.Position = theirs.WheelParent.Position;
        foreach (var (copy, original) in Surfaces(car))
            StandIn(copy, original);

        ShowFittings(car, standingIn: true);
        Owner.Active = true;
    }

    public void DestroyGameplay()
    {
        if (CarDetailingHandler is not { } handler)
            return;

        Owner.Active = false;
        foreach (var (copy, original) in Surfaces(handler.CarMeshPaintData))
        {
            // A working copy dies with the rig, so a surface that was given no final material keeps the car's own.
            if (copy.Material != copy.Owner.Find<Paintable>()?.WorkingMaterial)
                original.Material = copy.Material;
            original.Enabled = true;
        }

        ShowFittings(handler.CarMeshPaintData, standingIn: false);
        (handler.CarPaintHandler, CarDetailingHandler) = (null, null);
        Owner.Destroy();
    }

    public void UpdateMeshLocalMask(PaintPart part, Texture? mask)
    {
        foreach (Paintable paintable in RowsOf(part).SelectMany(row => row.PaintableMeshTextures))
            paintable.LocalMask = mask;
    }

    public void UpdateCompletionMask(PaintPart part, Texture? mask)
    {
        foreach (TextureDiffCounter counter in RowsOf(part).Select(row => row.Counter).OfType<TextureDiffCounter>())
            (counter.MaskTexture, counter.MaskChannel, counter.UseMaskBase) = (mask, Channel.Red, true);
    }

    private static void StandIn(Renderer copy, Renderer original)
    {
        (copy.Mesh, copy.FarMesh, copy.Material) = (original.Mesh, original.FarMesh, original.Material);
        copy.CastsShadow = original.CastsShadow;
        copy.Owner.Get<MeshCollider>().Mesh = original.Mesh!;
        copy.Owner.SetPose(original.Owner.Position, original.Owner.Rotation);
        original.Enabled = false;
    }

    private IEnumerable<PaintData> RowsOf(PaintPart part) => PaintData.Where(row => row.Part == part);

    private IEnumerable<(Renderer Copy, Renderer Original)> Surfaces(CarMeshPaintData car)
    {
        CarMeshPaintData rig = CarMeshPaintData;
        (Renderer? Copy, Renderer? Original)[] pairs =
        [
            (rig.CarBody, car.CarBody), (rig.CarBonnet, car.CarBonnet), (rig.CarWindShield, car.CarWindShield),
            .. rig.Wheels.Zip(car.Wheels, (own, theirs) => (own.Wheel, theirs.Wheel)),
        ];
        return pairs.Where(pair => pair is (not null, not null)).Select(pair => (pair.Copy!, pair.Original!));
    }

    /// <summary>Brakes would show through a wheel's copy, and the trim wears whatever the body's copy does.</summary>
    private void ShowFittings(CarMeshPaintData car, bool standingIn)
    {
        foreach (SceneObject part in car.Wheels.Take(CarMeshPaintData.Wheels.Count).SelectMany(wheel => wheel.WheelParts))
            part.Active = !standingIn;
        car.CarMain.FindInChildren<PaintFollower>()?.StandIn = standingIn ? CarMeshPaintData.CarBody : null;
    }
}
