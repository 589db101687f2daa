/*
 * Builds the meshes of a car model in one go and caches them by design id, so cars of that model
 * share them. The constructor builds a near and a far level in one ground-based space, bakes shade
 * into them, and only then shifts the parts to the origins of the objects that will carry them.
 * That order matters, since the shift edits vertices in place and parts stop sharing a space.
 * Callers go through Of, from a background warm-up as well as when a car is built.
 */
using System.Collections.Concurrent;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Parts;
using Forecourt.Content.Art.Cars.Shapes;

namespace Forecourt.Content.Art.Cars;

/// <summary>A mesh for close-ups and a simpler one, with the same UV layout, for the distance.</summary>
/// <param name="Distant">For the far side of town, if the far mesh is still too much there.</param>
internal readonly record struct MeshPair(Mesh Near, Mesh Far, Mesh? Distant = null);

/// <summary>The meshes of one side's wheels.</summary>
internal sealed record CornerMeshes(MeshPair Wheel, Mesh Bolts, Mesh Brakes, Mesh Suspension);

/// <summary>All the meshes of one model, made once and shared by its cars.</summary>
internal sealed class CarMeshes
{
    /// <summary>
    /// The Lazy lets two threads ask for a model at once: one builds it and the other waits. A
    /// build that throws is remembered too, and throws again on later calls.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<CarMeshes>> Made = [];

    /// <summary>
    /// Run in this order for one side and then the other, into a single mesh. The floor pan and the
    /// bonnet's lining are left out because they become meshes of their own.
    /// </summary>
    private static readonly Action<Fitter>[] TrimParts =
    [
        FrontEnd.Fit, RearEnd.Fit, Flank.Fit, Greenhouse.Fit, Recesses.Fit, Interior.Fit,
        Accessories.Fit, NumberPlates.FitHolders,
    ];

    private CarMeshes(CarDesign design)
    {
        Shape = new(design);
        Level near = BuildLevel(fine: true), far = BuildLevel(fine: false);
        Shade(near, far);

        // Everything is modelled standing on the ground, and then moved to its object's origin.
        Vector3 origin = new(0, CarModel.RideHeight, 0);
        Skin = Pair(level => level.Skin, origin);
        Glass = Pair(level => level.Glass, origin);
        Trim = Pair(level => level.Trim, origin);
        // Taken after the move, so the distant mesh has the same origin as the other two.
        Trim = Trim with { Distant = Trim.Far.BroadFaces() };
        FloorPan = Pair(level => level.FloorPan, origin);
        Bonnet = Pair(level => level.Bonnet, Shape.BonnetHinge);
        Lining = Pair(level => level.Lining, Shape.BonnetHinge);
        // Not moved, unlike the rest: CarModel hangs it from an object placed at the engine's top.
        Engine = new(near.Engine, far.Engine);
        Plates = Moved(NumberPlates.Build(Shape), -origin);
        Shadow = Moved(ContactShadow.Build(design), -origin);
        PlateMaterial = NumberPlates.Lettering(design);
        (Left, Right) = (BuildCorner(-1), BuildCorner(1));

        // Subtracts the new origin from each vertex: with a ride height of 0.73, a point on the
        // ground ends at -0.73.
        MeshPair Pair(Func<Level, Mesh> mesh, Vector3 from) => new(Moved(mesh(near), -from), Moved(mesh(far), -from));
    }

    public CarShape Shape { get; }
    public MeshPair Skin { get; }
    public MeshPair Glass { get; }
    public MeshPair Trim { get; }
    public MeshPair FloorPan { get; }
    public MeshPair Bonnet { get; }
    public MeshPair Lining { get; }
    public MeshPair Engine { get; }
    public Mesh Plates { get; }
    public Material PlateMaterial { get; }
    public Mesh Shadow { get; }
    public CornerMeshes Left { get; }
    public CornerMeshes Right { get; }

    public static CarMeshes Of(CarDesign design) => Made.GetOrAdd(design.Id, _ => new(() => new(design))).Value;

    private Level BuildLevel(bool fine)
    {
        var windows = new Windows(Shape, fine);
        var bodywork = new Bodywork(Shape, windows, fine);
        return new(
            bodywork.Skin.Mesh,
            bodywork.Bonnet.Mesh,
            bodywork.Glass.Mesh,
            FitBothSides("Trim", TrimParts),
            FitBothSides("Floor pan", [Recesses.FitFloorPan]),
            FitBothSides("Lining", [BonnetTrim.Fit]),
            EngineBay.Build(Shape, fine));

        Mesh FitBothSides(string name, Action<Fitter>[] parts) => MeshBuilder.Build(name, mesh =>
        {
            foreach (float side in (ReadOnlySpan<float>)[1, -1])
            {
                using var mirror = mesh.Mirror(side);
                var fitter = new Fitter(mesh, Shape, windows, side, fine);
                foreach (Action<Fitter> fit in parts)
                    fit(fitter);
            }
        });
    }

    private void Shade(Level near, Level far)
    {
        // The bonnet casts no shade, as what lies under it is only seen when it is open.
        var occlusion =
            new Occlusion(near.Trim.Bounds.Including(near.Skin.Bounds).Grown(0.05f), 0.03f, rays: 20, [near.Skin, near.Trim]);
        // The far meshes are baked against the near shapes too, as the occlusion was built from
        // those alone.
        foreach (Mesh mesh in (ReadOnlySpan<Mesh>)[near.Skin, near.Trim, far.Skin, far.Trim])
            occlusion.Bake(mesh, steps: 9);
        near.Engine.Shaded(cell: 0.02f);
    }

    private CornerMeshes BuildCorner(float side)
    {
        CarDesign design = Shape.Design;
        return new(
            new(Wheel.Build(design, side, fine: true), Wheel.Build(design, side, fine: false)),
            RunningGear.Bolts(design, side),
            RunningGear.Brakes(design, side),
            RunningGear.Suspension(design, side));
    }

    /// <summary>
    /// Edits the mesh it is given, so passing one through twice would shift it twice.
    /// </summary>
    private static Mesh Moved(Mesh mesh, Vector3 offset)
    {
        for (int i = 0; i < mesh.Vertices.Count; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position + offset };
        mesh.Changed();
        return mesh.Trimmed();
    }

    /// <summary>
    /// All seven are plain meshes, so arguments swapped in BuildLevel would still compile.
    /// </summary>
    private sealed record Level(Mesh Skin, Mesh Bonnet, Mesh Glass, Mesh Trim, Mesh FloorPan, Mesh Lining, Mesh Engine);
}
