using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Content.Art.Cars;

/// <summary>One wheel of a <see cref="CarModel"/>, with what lies behind it and the places round it.</summary>
public sealed class CarCorner
{
    /// <summary>From the top of the tyre to the middle of a fault's pin, whose tip then stands just over the arch.</summary>
    private const float MarkerOverArch = 0.34f;

    internal CarCorner(CarModel car, string name, CornerMeshes meshes)
    {
        CarDesign design = car.Design;
        float end = name[0] == 'F' ? 1 : -1;
        (Name, Side) = (name, name[1] == 'R' ? 1 : -1);
        Hub = new(Side * design.Track / 2, design.WheelRadius - CarModel.RideHeight, end * design.Wheelbase / 2);

        Pivot = car.Root.AddChild($"Pivot_{name}", Hub);
        Wheel = CarModel.Show(Pivot.AddChild($"Wheel_{name}"), meshes.Wheel, TyreLook.FinalMaterial);
        Bolts = CarModel.ShowNearby(Wheel.Owner.AddChild($"Bolts_{name}"), meshes.Bolts);
        Brakes = CarModel.ShowNearby(Pivot.AddChild($"Brakes_{name}"), meshes.Brakes);
        Suspension = CarModel.ShowNearby(Pivot.AddChild($"Suspension_{name}"), meshes.Suspension);

        float outwards = Side * 90;
        Vector3 sill = new(Hub.X, -CarModel.RideHeight, Hub.Z - end * (design.WheelRadius + 0.22f));
        HardPoint = car.Root.AddChild($"HardPoint_{name}", Hub with { Y = 0 });
        SpawnPoint = car.Root.AddChild($"SpawnPoint_{name}", Hub, outwards);
        SpawnPoint.LocalScale = new(design.WheelScale);
        JackMovePoint = car.Root.AddChild($"JackMovePoint_{name}", sill - Vector3.Right * Side * 0.15f, outwards);
        JackSpawnPoint = car.Root.AddChild($"JackSpawnPoint_{name}", sill + Vector3.Right * Side, outwards);

        // Against the side, over the arch: out beside the car it stood between the eye and the tyre of a player who had
        // come to work on it.
        MarkerPoint = car.Root.AddChild(
            $"MarkerPoint_{name}", new(Side * (design.Width / 2 + 0.05f), Hub.Y + design.WheelRadius + MarkerOverArch, Hub.Z));
    }

    /// <summary>"FL", "FR", "RL" or "RR".</summary>
    public string Name { get; }

    /// <summary>-1 on the left, 1 on the right.</summary>
    public float Side { get; }

    /// <summary>The middle of the wheel at rest, in the car's space.</summary>
    public Vector3 Hub { get; }

    /// <summary>Steers and follows the ground. Its first child is the wheel, which spins about X.</summary>
    public SceneObject Pivot { get; }

    public Renderer Wheel { get; }
    public Renderer Bolts { get; }
    public Renderer Brakes { get; }
    public Renderer Suspension { get; }

    /// <summary>The top of the spring, level with the car's origin.</summary>
    public SceneObject HardPoint { get; }

    /// <summary>For the tyre game: at the hub, facing outwards, scaled to the wheel.</summary>
    public SceneObject SpawnPoint { get; }

    public SceneObject JackMovePoint { get; }
    public SceneObject JackSpawnPoint { get; }
    public SceneObject MarkerPoint { get; }
}
