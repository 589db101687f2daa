namespace Forecourt.Engine.Animation;

/// <summary>How far an animated object is from the local pose that it was built in.</summary>
public record struct PoseOffset(Vector3 Move, Quaternion Turn, Vector3 Scale)
{
    public static readonly PoseOffset None = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>A move in the parent's space, a turn in degrees about its own axes, and a factor on its size.</summary>
    public static PoseOffset Of(Vector3 move = default, Vector3 euler = default, float scale = 1) =>
        new(move, Quaternion.FromEuler(euler), new(scale));

    public static PoseOffset Blend(in PoseOffset from, in PoseOffset to, float t) => from == to
        ? to
        : new(Vector3.Lerp(from.Move, to.Move, t), Quaternion.Lerp(from.Turn, to.Turn, t), Vector3.Lerp(from.Scale, to.Scale, t));
}
