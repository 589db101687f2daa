/*
 * Wraps one scene object and remembers its rest pose, against which every move is measured. The
 * moves return waits or routines that the animator chains: Appear puts the brick at its start,
 * Move, Resize, Punch and Wiggle animate it, and Settle restores the exact pose. Position,
 * rotation and scale are written separately, so moves on different ones can run side by side.
 */
namespace Forecourt.Game.Dealership.Building;

/// <summary>One brick, the pose in which it belongs, and the small moves that bring it there.</summary>
internal sealed class Brick(SceneObject body)
{
    private const float StrongOvershoot = 1.9f;

    public SceneObject Body => body;
    /// <summary>
    /// Read once, at construction, so a brick must be made while the model still stands as
    /// authored; one made in mid-animation would take a displaced pose for its place.
    /// </summary>
    public Vector3 Position { get; } = body.LocalPosition;
    public Quaternion Rotation { get; } = body.LocalRotation;
    public Vector3 Scale { get; } = body.LocalScale;

    public static float InQuart(float t) => Ease.InQuart.At(t);

    public static float OutQuad(float t) => Ease.OutQuad.At(t);

    /// <summary>
    /// Starts at 0 and ends at 1 but passes it on the way: at t = 0.5 it gives 1 + 0.25 * (2.9 *
    /// -0.5 + 1.9) = 1.1125.
    /// </summary>
    public static float OutBackStrong(float t) => 1 + Square(t - 1) * ((StrongOvershoot + 1) * (t - 1) + StrongOvershoot);

    /// <summary>Shows it away from its place, turned a little about its own up axis.</summary>
    public void Appear(Vector3 offset, float yaw, float size)
    {
        (body.LocalPosition, body.LocalRotation, body.LocalScale) = (Position + offset, Turned(yaw), Scale * size);
        body.Active = true;
    }

    public void Settle() => (body.LocalPosition, body.LocalRotation, body.LocalScale) = (Position, Rotation, Scale);

    /// <summary>Between two offsets from its place.</summary>
    public Wait Move(Vector3 from, Vector3 to, float seconds, Func<float, float> ease) =>
        Wait.Over(seconds, t => body.LocalPosition = Position + Vector3.Lerp(from, to, ease(t)));

    /// <summary>Between two multiples of its size.</summary>
    public Wait Resize(float from, float to, float seconds, Func<float, float> ease) =>
        Wait.Over(seconds, t => body.LocalScale = Scale * LerpUnclamped(from, to, ease(t)));

    public IEnumerator<Wait> Punch(float amount, float seconds)
    {
        if (amount > 0)
        {
            yield return Resize(1, 1 + amount, seconds / 2, OutQuad);
            // The overshoot carries the size below its rest value before it settles: from 1.2 it
            // is at about 0.98 halfway.
            yield return Resize(1 + amount, 1, seconds / 2, OutBackStrong);
        }

        // Reached with an amount of zero too, so the scale ends exact whether or not anything was
        // animated.
        body.LocalScale = Scale;
    }

    public IEnumerator<Wait> Wiggle(float mostDegrees, float seconds)
    {
        if (mostDegrees > 0)
        {
            Quaternion aside = Turned(Dice.Range(-mostDegrees, mostDegrees));
            // Starts from the present rotation, because Appear has left the brick turned and a
            // start from rest would make it jump.
            yield return Turn(body.LocalRotation, aside, seconds / 2, OutQuad);
            yield return Turn(aside, Rotation, seconds / 2, OutBackStrong);
        }

        body.LocalRotation = Rotation;
    }

    private Quaternion Turned(float yaw) => Rotation * Quaternion.FromYaw(yaw);

    private Wait Turn(Quaternion from, Quaternion to, float seconds, Func<float, float> ease) =>
        Wait.Over(seconds, t => body.LocalRotation = Quaternion.Slerp(from, to, ease(t)));
}
