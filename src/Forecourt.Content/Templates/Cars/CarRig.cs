using System.Collections.Concurrent;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Templates.Cars;

/// <summary>The chassis of a car that is being put together: its root, body and colliders around the model.</summary>
public sealed class CarRig
{
    /// <summary>Without springs the car stands on its box, which therefore reaches down to the ground.</summary>
    public const float ParkedBoxHeight = 2 * CarModel.RideHeight;

    private const float AimMargin = 0.05f, CornerRadius = 0.8f;
    private const int PlanSteps = 48;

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

    // Only its corners count. From the side it is the car's outline, from the tail round over the roof to the nose; from
    // above it has the body's round corners. Square there, it stood out past the bumpers' ends, and the aim at the
    // floor beside a corner met the car: the prompt and the lit button spoke of a car that was not under the crosshair.
    private static Mesh Hull(CarModel model)
    {
        BodyForm form = model.Design.Form;
        float ground = -CarModel.RideHeight - AimMargin, top = Max(form.Roof, ParkedBoxHeight) - CarModel.RideHeight + AimMargin;
        float tail = -model.Length / 2 - AimMargin, nose = model.Length / 2 + AimMargin, side = model.Width / 2 + AimMargin;
        ReadOnlySpan<Vector2> outline =
        [
            new(tail, form.Waist.Tail - CarModel.RideHeight + AimMargin),
            new(form.Cabin.Rear, form.Waist.Haunch - CarModel.RideHeight + AimMargin),
            new(form.Cabin.RoofRear, top), new(form.Cabin.RoofFront, top),
            new(form.Cabin.Front, form.Waist.Cowl - CarModel.RideHeight + AimMargin),
            new(nose, form.Waist.Nose - CarModel.RideHeight + AimMargin),
        ];

        var plan = new Plan(
            side, nose, tail, CarShape.NoseDepth + AimMargin, CarShape.TailDepth + AimMargin, form.Squareness);
        List<Vector2> around = [.. Steps(0, plan.Length, PlanSteps).Select(plan.At).Select(point => new Vector2(point.X, point.Z))];

        // Where the outline bends, the flank stands at its full height.
        foreach (Vector2 bend in outline)
        {
            if (bend.X < nose - CarShape.NoseDepth && bend.X > tail + CarShape.TailDepth)
                around.Add(new(side, bend.X));
        }

        var hull = new Mesh { Name = $"{model.Design.Id} hull" };
        foreach (Vector2 point in around.OrderByDescending(point => point.Y))
        {
            foreach (float x in (ReadOnlySpan<float>)[point.X, -point.X])
            {
                int first = hull.Vertices.Count;
                hull.Vertices.Add(new(new(x, ground, point.Y), Vector3.UnitX, default, 0));
                hull.Vertices.Add(new(new(x, HeightAt(outline, point.Y), point.Y), Vector3.UnitX, default, 0));
                if (first >= 4)
                    hull.Indices.AddRange([first - 4, first, first + 1, first - 4, first + 1, first - 3]);
            }
        }

        return hull;
    }

    // The outline's height at a place along the car, between the bends on either side of it.
    private static float HeightAt(ReadOnlySpan<Vector2> outline, float z)
    {
        int next = 1;
        while (next < outline.Length - 1 && outline[next].X < z)
            next++;
        var (from, to) = (outline[next - 1], outline[next]);
        return Lerp(from.Y, to.Y, Clamp01(InverseLerp(from.X, to.X, z)));
    }
}
