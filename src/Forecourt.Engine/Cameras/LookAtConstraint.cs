/*
 * Re-aims the owner at the source's current position on each late update, with no smoothing.
 */
namespace Forecourt.Engine.Cameras;

/// <summary>Keeps its object turned towards another.</summary>
public sealed class LookAtConstraint : Component
{
    public SceneObject? Source { get; set; }

    protected internal override void OnLateUpdate()
    {
        // Without an existing source, the owner's rotation is left as it stands.
        if (Source.Exists())
            Owner.LookAt(Source.Position);
    }
}
