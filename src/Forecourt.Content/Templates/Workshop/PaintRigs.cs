using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Content.Templates.Workshop;

/// <summary>The paintable stand-ins for a car in a bay. Each sleeps until a car has given it its meshes.</summary>
public static class PaintRigs
{
    /// <summary>
    /// The share of the surface within a standing player's reach that ends a stage; the rest is filled in. At 95 % of
    /// 70 the car looked covered all over, and players spent minutes hunting the last few cells with the pointer.
    /// </summary>
    public const float RequiredPercentage = 66;

    internal const string BodyGroup = "Body", GlassGroup = "Glass", WheelGroup = "Wheels", RepairGroup = "Repair";

    // Foam and primer move alpha half its range, so a cell counts once it is two fifths covered.
    private const float Tolerance = 0.2f;
    private const float CountedReach = 5;

    private static readonly Mesh NoMeshYet = new();

    public static CarPaintHandler Washing()
    {
        var root = new SceneObject("Washing rig") { Active = false };
        var (body, bonnet) = AddBodywork(root, BodyGroup);
        Renderer glass = AddSurface(root, "Glass", GlassGroup);
        Count(body, bonnet, glass);

        CarWheelPaintData[] wheels = [Wheel("FL"), Wheel("FR"), Wheel("RL"), Wheel("RR")];

        // The foam and water brushes paint at their full rate within their core, 0.3 m. What counts is what a player
        // reaches from beside the car: the guns reach further, so that they work from across the bay, but that must not
        // make the far side's cells seen over the roof count.
        root.Add(new StandingReach { EyeHeight = WalkerTemplate.EyeHeight, Reach = CountedReach, BrushCore = 0.3f });
        root.Add(new WorkLeftPointer { Pointer = () => Wayfinding.EdgeIndicator(Icons.Drop, targetRadius: 0.3f, onScreenToo: true) });
        return Finish(new(root, body, bonnet, glass, wheels),
        [
            new(PaintPart.Body, body.Owner), new(PaintPart.Body, bonnet.Owner), new(PaintPart.Windshield, glass.Owner),
            .. wheels.Select(wheel => new PaintData(PaintPart.Tyre, wheel.Wheel.Owner)),
        ]);

        CarWheelPaintData Wheel(string corner)
        {
            SceneObject pivot = root.AddChild($"Pivot_{corner}");
            return new(pivot, AddSurface(pivot, $"Wheel_{corner}", WheelGroup), []);
        }
    }

    public static CarPaintHandler BodyRepair()
    {
        var root = new SceneObject("Body repair rig") { Active = false };
        var (body, bonnet) = AddBodywork(root, RepairGroup);

        // The rust mask spans the atlas that the two share, but a counter weighs each cell by the surface that its own
        // mesh covers there, and the body's covers none of the bonnet: so each has its own, as in the wash.
        Count(body, bonnet);
        root.Add(new WorkLeftPointer { Pointer = () => Wayfinding.EdgeIndicator(Icons.Paint, targetRadius: 0.3f, onScreenToo: true) });
        return Finish(new(root, body, bonnet, null, []), [new(PaintPart.Body, body.Owner), new(PaintPart.Body, bonnet.Owner)]);
    }

    private static void Count(params ReadOnlySpan<Renderer> surfaces)
    {
        foreach (Renderer surface in surfaces)
            surface.Owner.Add(new TextureDiffCounter { Tolerance = Tolerance });
    }

    private static (Renderer Body, Renderer Bonnet) AddBodywork(SceneObject root, string group)
    {
        Renderer body = AddSurface(root, "Skin", group);
        return (body, AddSurface(root, "Bonnet", group, sharesWith: body.Owner.Get<Paintable>()));
    }

    private static Renderer AddSurface(SceneObject parent, string name, string group, Paintable? sharesWith = null)
    {
        SceneObject surface = parent.AddChild(new SceneObject(name) { Layer = Layers.Paintable });
        surface.Add(new MeshCollider { Mesh = NoMeshYet });
        surface.Add(new Paintable { Group = group, SharesWith = sharesWith });
        return surface.Show(NoMeshYet);
    }

    private static CarPaintHandler Finish(CarMeshPaintData copies, PaintData[] rows)
    {
        SceneObject root = copies.CarMain;
        return root.Add(new CarPaintHandler
        {
            PaintData = rows,
            CarMeshPaintData = copies,
            CarPaintProgress = root.Add(new CarPaintProgress { RequiredPercentage = RequiredPercentage }),
            CarPaintAutoComplete = root.Add(new CarPaintAutoComplete
            {
                TargetsRoots = [root],
                DebugLogs = false,
                MeshOverrides = [.. rows.Select(FinalMaterialFor)],
            }),
        });
    }

    private static MeshOverride FinalMaterialFor(PaintData row) => new()
    {
        Part = row.Part,
        Paintable = row.PaintPrefab.Get<Paintable>(),
        ApplyFinalMaterial = true,
        UseOverrideTextures = false,
        ApplySolidParams = false,
    };
}
