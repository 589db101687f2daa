using Forecourt.Game.Core.Stage;

namespace Forecourt.Spare.Templates.MiniGames;

/// <summary>Bolts that fall for real, and what catches them.</summary>
internal static class LooseParts
{
    // Thick, so that a small fast bolt cannot pass through between two steps.
    private const float Wall = 0.1f;

    /// <summary>Held still until its game lets go of it.</summary>
    /// <returns>The collider that it lands on.</returns>
    public static Collider MakeFallable(this SceneObject bolt, Vector3 centre, Vector3 size)
    {
        bolt.Layer = Layers.Clickable;
        bolt.Add(new Body { Mass = 0.2f, IsKinematic = true, UsesGravity = false, LinearDamping = 1, AngularDamping = 4 });
        return bolt.AddChild(new SceneObject("Shape") { Layer = Layers.Clickable }).Add(new BoxCollider
        {
            Center = centre,
            Size = size,
        });
    }

    /// <summary>An unseen open box, which neither the aim nor a tap meets.</summary>
    public static void AddCatcher(this SceneObject parent, Vector3 floor, Vector3 inside)
    {
        SceneObject box = parent.AddChild("Catcher", floor);
        box.Layer = Layers.Car;
        box.Add(new BoxCollider { Center = Vector3.Down * Wall / 2, Size = inside with { Y = Wall } });
        foreach (float side in Steps(-1, 1, 1))
        {
            box.Add(new BoxCollider
            {
                Center = new(side * (inside.X + Wall) / 2, inside.Y / 2, 0),
                Size = inside with { X = Wall },
            });
            box.Add(new BoxCollider
            {
                Center = new(0, inside.Y / 2, side * (inside.Z + Wall) / 2),
                Size = inside with { Z = Wall },
            });
        }
    }
}
