/*
 * Checks the depth at which a shape's outline is drawn: nearer the eye than the whole of the
 * shape's box, yet farther than an object standing 0.6 m in front of it.
 */
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Tests.Desktop.Rendering;

public sealed class OutlineTests
{
    [Fact]
    public void An_outline_is_hidden_by_what_stands_close_in_front_of_its_shape_and_never_by_the_shape()
    {
        // A wheel's ghost at a hub, seen from behind the car, with the tail light some way nearer the eye.
        Bounds wheel = Bounds.Around(Vector3.Zero, new(0.66f, 0.66f, 0.22f));
        Vector3 eye = new(0.6f, 1.4f, -3);
        Matrix4x4 viewProjection = Matrix4x4.CreateLookAtLeftHanded(eye, Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Radians(60), 16 / 9f, 0.1f, 200);

        float outline = Frustum.DepthInFrontOf(wheel, eye, viewProjection);
        Vector3 tailLight = MoveTowards(Vector3.Zero, eye, 0.6f);
        // The bits of i pick the low or high side on each axis: 5 gives high x, low y, high z.
        Vector3 nearestCorner = Enumerable.Range(0, 8)
            .Select(i => wheel.Min + wheel.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2))
            .MinBy(corner => Vector3.Distance(corner, eye));

        Assert.True(Depth(tailLight) < outline, $"the tail light at {Depth(tailLight)} lies behind the outline at {outline}");
        Assert.True(Depth(nearestCorner) > outline, $"the wheel's own corner at {Depth(nearestCorner)} hides its outline");

        // The projection yields 0 to 1 from the near to the far plane; halving and adding 0.5 maps
        // it to 0.5 to 1, as OpenGL does by default, so smaller is nearer.
        float Depth(Vector3 point)
        {
            Vector4 clip = Vector4.Transform(point, viewProjection);
            return clip.Z / clip.W / 2 + 0.5f;
        }
    }
}
