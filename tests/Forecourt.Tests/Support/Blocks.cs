using Forecourt.Game.Core.Stage;

namespace Forecourt.Tests.Support;

/// <summary>Plain scenery for tests that bump into things.</summary>
internal static class Blocks
{
    public static BoxCollider Box(Vector3 at, Vector3 size, int layer = 0, Vector3 euler = default)
    {
        var block = new SceneObject("Block") { LocalPosition = at, LocalEuler = euler, Layer = layer };
        BoxCollider box = block.Add(new BoxCollider { Size = size });
        Scene.Add(block);
        return box;
    }

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Ground() => Box(new(0, -1, 0), new(2000, 2, 2000), Layers.Ground);
}
