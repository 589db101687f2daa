using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Templates;

/// <summary>Box colliders made from the bounds that a plan or a model gives.</summary>
internal static class Boxes
{
    public static BoxCollider AddBox(this SceneObject owner, Bounds bounds, bool isTrigger = false) =>
        owner.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size, IsTrigger = isTrigger });

    /// <summary>Makes a child that only notices what enters it.</summary>
    public static SceneObject AddVolume(this SceneObject parent, string name, Bounds bounds) =>
        parent.AddChild(new SceneObject(name) { Layer = Layers.Volume }).AddBox(bounds, isTrigger: true).Owner;
}
