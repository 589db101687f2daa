using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Art.Cars.Parts;
using Forecourt.Content.Art.Cars.Shapes;

namespace Forecourt.Content.Art.Cars;

/// <summary>One car's visible tree, as a draft, and the places on it that driving and the workshop need.</summary>
public sealed class CarModel
{
    /// <summary>The height of every car's origin, which lies midway between its axles.</summary>
    public const float RideHeight = 0.73f;

    // Nearly upright, the open bonnet stands behind the engine and not over it: leaning out over the engine's back half, it
    // hid the plugs, their outline and the engine's pin from a player at the front corner of the car.
    public const float BonnetOpenPitch = -80;

    private const float FarDistance = 11;

    private CarModel(CarDesign design)
    {
        CarMeshes meshes = CarMeshes.Of(design);
        CarShape shape = meshes.Shape;
        Vector3 origin = new(0, RideHeight, 0), engineTop = shape.EngineTop - origin;
        (Design, Look) = (design, CarLooks.For(design.Id));

        Body = Root.AddChild("Body");
        Skin = Show(Body.AddChild("Skin"), meshes.Skin, Look.FinalMaterial);
        Bonnet = Show(Body.AddChild("Bonnet", shape.BonnetHinge - origin), meshes.Bonnet, Look.FinalMaterial);
        Glass = Show(Body.AddChild("Glass"), meshes.Glass, Look.WindShieldCleanMaterial, castsShadow: false);

        // Trim is half of a car's triangles and hardly any of its shadow, once the floor pan stops the sun.
        Trim = Show(Body.AddChild("Trim"), meshes.Trim, Look.FinalMaterial, castsShadow: false);
        FloorPan = Show(Trim.Owner.AddChild("FloorPan"), meshes.FloorPan, Materials.Lit);
        Renderer lining = Show(Bonnet.Owner.AddChild("Lining"), meshes.Lining, Look.FinalMaterial, castsShadow: false);
        TrimPaint = Trim.Owner.Add(new PaintFollower { Surface = Skin, Fittings = [Trim, lining] });
        Plates = Show(Trim.Owner.AddChild("Plates"), new(meshes.Plates, meshes.Plates), meshes.PlateMaterial, castsShadow: false);
        Engine = Show(Body.AddChild("Engine", engineTop), meshes.Engine, Materials.Shiny, castsShadow: false);

        // A scoop stands up through the bonnet, and belongs to its lining.
        Bonnet.Owner.Add(new BonnetCover { Covered = design.Has(Extras.Scoop) ? [Engine] : [Engine, lining] });

        EngineWellSize = new(2 * Recesses.WellHalfWidth, Recesses.WellDepth, shape.WellLength);
        Vector3 wellCentre = new(0, engineTop.Y - Recesses.WellDepth / 2, shape.BonnetRear(0) + shape.WellLength / 2);
        EngineWell = Body.AddChild("Car_InternalBody", wellCentre);
        EngineWell.Active = false;

        Corners =
        [
            new(this, "FL", meshes.Left), new(this, "FR", meshes.Right),
            new(this, "RL", meshes.Left), new(this, "RR", meshes.Right),
        ];
        PlugSpawnPoint = Body.AddChild("PlugSpawnPoint", engineTop);
        EngineMarkerPoint = Root.AddChild("EngineMarkerPoint", engineTop + new Vector3(0, 0.4f, 0.2f));
        Shadow = Show(Root.AddChild("Shadow"), new(meshes.Shadow, meshes.Shadow), Materials.Unlit, castsShadow: false).Owner;
    }

    public CarDesign Design { get; }
    public CarLook Look { get; }
    public SceneObject Root { get; } = new("Model");

    /// <summary>All that leans on the springs.</summary>
    public SceneObject Body { get; }

    public Renderer Skin { get; }

    /// <summary>Its origin is the hinge; a negative pitch opens it.</summary>
    public Renderer Bonnet { get; }

    public Renderer Glass { get; }
    public Renderer Trim { get; }

    /// <summary>Lettered with the model's registration, until the car's own is known.</summary>
    public Renderer Plates { get; }

    public Renderer FloorPan { get; }

    /// <summary>Keeps the trim as dirty as the skin.</summary>
    public PaintFollower TrimPaint { get; }

    public Renderer Engine { get; }

    /// <summary>At the middle of the well, and inactive.</summary>
    public SceneObject EngineWell { get; }

    public Vector3 EngineWellSize { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public CarCorner[] Corners { get; }

    /// <summary>On the cam cover, amid its four plug holes.</summary>
    public SceneObject PlugSpawnPoint { get; }

    public SceneObject EngineMarkerPoint { get; }
    public SceneObject Shadow { get; }

    public float Length => Design.Length;
    public float Width => Design.Width;
    public float WheelRadius => Design.WheelRadius;

    /// <summary>Above the origin.</summary>
    public float RoofHeight => Design.Form.Roof - RideHeight;

    /// <summary>The top of the roof, where a price board stands.</summary>
    public Vector3 RoofPoint => new(0, RoofHeight, (Design.Form.Cabin.RoofFront + Design.Form.Cabin.RoofRear) / 2);

    /// <summary>A fresh, clean car of the model with this id.</summary>
    public static CarModel Build(string id) => new(CarDesigns.Get(id));

    internal static Renderer Show(SceneObject owner, MeshPair meshes, Material material, bool castsShadow = true) =>
        owner.Add(new Renderer
        {
            Mesh = meshes.Near,
            FarMesh = meshes.Far,
            FarDistance = FarDistance,
            DistantMesh = meshes.Distant,
            DistantFrom = FarViews.PlainFrom,
            Material = material,
            CastsShadow = castsShadow,
        });

    /// <summary>For small parts that are not drawn from afar.</summary>
    internal static Renderer ShowNearby(SceneObject owner, Mesh mesh) =>
        Show(owner, new(mesh, FarViews.Nothing), Materials.Shiny, castsShadow: false);
}
