using System.Runtime.CompilerServices;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Rigs;

/// <summary>
/// Lets a rig's counters count only what a player standing round the car can spray: not the underside, the insides
/// of the arches, or the top of a roof above the eye. Otherwise a car that looks covered all over stops short.
/// </summary>
public sealed class StandingReach : Component
{
    // Close beside the car, an arm's length off, and a step back; and no further apart than a step along the way round.
    private static readonly float[] Rings = [0.45f, 1.1f, 2];
    private const float Spacing = 0.5f;

    // A model's meshes are shared by all its cars, and what is reached of them is the same on every visit. It is kept
    // for each size of skin, since cars of one model come in skins of different sizes, and the blocks follow the skin.
    private static readonly ConditionalWeakTable<Mesh, Dictionary<int, bool[]>> Known = [];

    private readonly List<Texture> _masks = [];

    public required float EyeHeight { get; init; }

    /// <summary>As far as the guns' spray reaches.</summary>
    public required float Reach { get; init; }

    /// <summary>How near a spray must land for the brush to take a texel in at its full rate.</summary>
    public required float BrushCore { get; init; }

    /// <summary>
    /// Blocks of texels tried per frame, a few milliseconds' worth; a car's surfaces have some thousands. A count and not
    /// a time, so that a run goes the same on every machine.
    /// </summary>
    public const int BlocksPerFrame = 128;

    /// <summary>Whether every counter counts only what is reached by now.</summary>
    public bool IsKnown { get; private set; }

    /// <summary>How many blocks were tried in the busiest frame so far.</summary>
    public int MostInAFrame { get; private set; }

    // Until its mask is set, a counter counts all of a surface, so the share can only rise when it is.
    protected override void OnStart() => Run(Survey());

    private IEnumerator<Wait> Survey()
    {
        CarPaintHandler rig = Owner.Get<CarPaintHandler>();
        List<MeshCollider> blockers = Owner.FindAllInChildren<MeshCollider>();
        Vector3[]? places = null;
        int left = BlocksPerFrame;
        foreach (PaintData row in rig.PaintData)
        {
            if (row.Counter is not { } counter || row.PaintPrefab.Find<Paintable>() is not { Buffer: not null } surface)
                continue;

            Mesh mesh = surface.Owner.Get<Renderer>().Mesh!;
            Dictionary<int, bool[]> sizes = Known.GetOrCreateValue(mesh);
            if (!sizes.TryGetValue(surface.Buffer.Size, out bool[]? reached))
            {
                places ??= PlacesRound(rig.CarMeshPaintData);
                var survey = new SurfaceSight.Survey(surface, blockers, places, Reach, BrushCore);
                while (true)
                {
                    int before = survey.Tried;
                    bool done = survey.Step(left);
                    left -= survey.Tried - before;
                    MostInAFrame = Math.Max(MostInAFrame, BlocksPerFrame - left);
                    if (done)
                        break;

                    yield return Wait.Frame;
                    left = BlocksPerFrame;
                }
                // Another car of the model may have finished it first; either way it is the same.
                sizes[surface.Buffer.Size] = reached = survey.Reached;
            }

            Texture mask = SurfaceSight.Mask(surface, reached);
            _masks.Add(mask);
            (counter.MaskTexture, counter.MaskChannel) = (mask, Channel.Red);
        }
        IsKnown = true;
    }

    protected override void OnDestroy()
    {
        foreach (Texture mask in _masks)
            mask.Destroy();
    }

    /// <summary>Eyes on rings round the body's box, on the floor that the wheels stand on.</summary>
    private Vector3[] PlacesRound(CarMeshPaintData car)
    {
        Renderer body = car.CarBody!;
        Bounds box = body.Mesh!.Bounds;
        float floor = car.Wheels.Count > 0
            ? car.Wheels.Min(wheel => wheel.Wheel.Owner.PointToWorld(wheel.Wheel.Mesh!.Bounds.Center).Y - wheel.Wheel.Mesh.Bounds.Extents.Y)
            : body.Owner.PointToWorld(box.Min).Y;

        List<Vector3> places = [];
        foreach (float ring in Rings)
        {
            Vector2 half = new(box.Extents.X + ring, box.Extents.Z + ring);
            float around = 4 * (half.X + half.Y);
            int count = (int)MathF.Ceiling(around / Spacing);
            for (int i = 0; i < count; i++)
            {
                Vector2 at = PointOnRectangle(half, i * around / count);
                Vector3 place = body.Owner.PointToWorld(new(box.Center.X + at.X, box.Center.Y, box.Center.Z + at.Y));
                places.Add(place with { Y = floor + EyeHeight });
            }
        }
        return [.. places];
    }

    /// <summary>The point that lies a distance along the edge of a rectangle, from its corner at (-X, -Z).</summary>
    private static Vector2 PointOnRectangle(Vector2 half, float along)
    {
        float width = 2 * half.X, length = 2 * half.Y;
        if (along < width)
            return new(-half.X + along, -half.Y);
        if ((along -= width) < length)
            return new(half.X, -half.Y + along);
        if ((along -= length) < width)
            return new(half.X - along, half.Y);
        return new(-half.X, half.Y - (along - width));
    }
}
