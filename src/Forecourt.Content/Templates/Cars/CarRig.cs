using System.Collections.Concurrent;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Templates.Cars;

/// <summary>The chassis of a car that is being put together: its root, body and colliders around the model.</summary>
public sealed class CarRig
{
    /// <summary>Without springs the car stands on its box, which therefore reaches down to the ground.</summary>
    public const float ParkedBoxHeight = 2 * CarModel.RideHeight;

    private const float AimMargin = 0.05f, CornerRadius = 0.8f;

    private static readonly ConcurrentDictionary<string, Mesh> Hulls = [];

    public CarRig(CarModel model)
    {
        Model = model;
        Root = new SceneObject("Car") { Tag = Tags.PlayerCar, Layer = Layers.Car };
        Body = Root.Add(new Body { Mass = 1500, IsKinematic = true });
        // Round at the corners, so that a car touching a post or a pillar with a corner is led off it, not held there.
        // The rounding reaches far enough in along the nose that a door's guard block met a little inside the corner,
        // as a car heading towards a jamb meets it, is still met on the curve.
        Box = Root.Add(new BoxCollider
        {
            Size = new(model.Width, ParkedBoxHeight, model.Length),
            CornerRadius = CornerRadius,
            Friction = 1,
        });

        Interact = Root.AddChild(new SceneObject("Interact") { Tag = Tags.CarParking, Layer = Layers.Interactable });
        Mesh hull = Hulls.GetOrAdd(model.Design.Id, _ => Hull(model));
        InteractHull = Interact.Add(new MeshCollider { Mesh = hull, Convex = true, IsTrigger = true });

        Root.AddChild(model.Root);
        model.EngineWell.Layer = Layers.Car;
        EngineWellCollider = model.EngineWell.Add(new BoxCollider { Size = model.EngineWellSize });
    }

    public CarModel Model { get; }
    public SceneObject Root { get; }
    public Body Body { get; }

    /// <summary>The one solid box.</summary>
    public BoxCollider Box { get; }

    /// <summary>What the player's aim, the lots and the bays meet.</summary>
    public SceneObject Interact { get; }

    /// <summary>
    /// The car seen from the side, drawn tight round the cabin and the bonnet and boot below it, so that the aim passes
    /// over the bonnet or the boot to someone who stands beyond. Its box is the car's whole box, which the lots and bays
    /// measure.
    /// </summary>
    public MeshCollider InteractHull { get; }

    /// <summary>The hull's box, in the car's own frame.</summary>
    public Bounds InteractSpace => InteractHull.Mesh.Bounds;

    public BoxCollider EngineWellCollider { get; }

    // Only its corners count: each side's outline, fanned into triangles, from the tail round over the roof to the nose.
    private static Mesh Hull(CarModel model)
    {
        BodyForm form = model.Design.Form;
        float ground = -CarModel.RideHeight - AimMargin, top = Max(form.Roof, ParkedBoxHeight) - CarModel.RideHeight + AimMargin;
        float tail = -model.Length / 2 - AimMargin, nose = model.Length / 2 + AimMargin, side = model.Width / 2 + AimMargin;
        ReadOnlySpan<Vector2> outline =
        [
            new(tail, ground), new(tail, form.Waist.Tail - CarModel.RideHeight + AimMargin),
            new(form.Cabin.Rear, form.Waist.Haunch - CarModel.RideHeight + AimMargin),
            new(form.Cabin.RoofRear, top), new(form.Cabin.RoofFront, top),
            new(form.Cabin.Front, form.Waist.Cowl - CarModel.RideHeight + AimMargin),
            new(nose, form.Waist.Nose - CarModel.RideHeight + AimMargin), new(nose, ground),
        ];

        var hull = new Mesh { Name = $"{model.Design.Id} hull" };
        foreach (float x in (ReadOnlySpan<float>)[-side, side])
        {
            int first = hull.Vertices.Count;
            foreach (Vector2 point in outline)
                hull.Vertices.Add(new(new(x, point.Y, point.X), Vector3.UnitX, default, 0));
            for (int i = 1; i + 1 < outline.Length; i++)
                hull.Indices.AddRange([first, first + i, first + i + 1]);
        }

        return hull;
    }
}
