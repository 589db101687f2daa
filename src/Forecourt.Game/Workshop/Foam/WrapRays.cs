using System.Runtime.CompilerServices;

namespace Forecourt.Game.Workshop.Foam;

/// <summary>
/// Finds a car's whole outside by looking in from all six sides of a box round it: a grid of rays on each face, read by
/// number, so that casting them needs no enumerator.
/// </summary>
internal readonly struct WrapRays
{
    private const float Margin = 0.075f, StandOff = 0.05f;

    private static readonly (Vector3 Outwards, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.Up, Vector3.Right, Vector3.Forward), (Vector3.Down, Vector3.Right, Vector3.Forward),
        (Vector3.Right, Vector3.Up, Vector3.Forward), (-Vector3.Right, Vector3.Up, Vector3.Forward),
        (Vector3.Forward, Vector3.Right, Vector3.Up), (-Vector3.Forward, Vector3.Right, Vector3.Up),
    ];

    private readonly Bounds _box;
    private readonly float _step;

    public WrapRays(Bounds box, float step)
    {
        (_box, _step) = (box, step);
        foreach (var (_, u, v) in Faces)
            Count += (StepsAlong(u) + 1) * (StepsAlong(v) + 1);
    }

    public int Count { get; }

    /// <summary>Face by face, and on each a row along its first axis at a time.</summary>
    public Ray this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            foreach (var (outwards, u, v) in Faces)
            {
                int across = StepsAlong(v) + 1;
                if (index >= (StepsAlong(u) + 1) * across)
                {
                    index -= (StepsAlong(u) + 1) * across;
                    continue;
                }

                var (j, k) = Math.DivRem(index, across);
                Vector3 corner = _box.Min + Vector3.Max(outwards, Vector3.Zero) * _box.Size + outwards * StandOff;
                return new(corner + (u * j + v * k) * _step, -outwards);
            }

            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    // A loop rather than a query over the boxes, which are values: that query's code would be compiled on its first
    // use, in the frame that ends the foam stage.
    public static Bounds BoundsOf(SceneObject car)
    {
        Bounds all = default;
        bool isEmpty = true;
        foreach (Renderer renderer in car.FindAllInChildren<Renderer>())
        {
            if (renderer.Enabled)
                (all, isEmpty) = (isEmpty ? renderer.Bounds : all.Including(renderer.Bounds), false);
        }
        return (isEmpty ? Bounds.Around(car.Position, new(4)) : all).Grown(Margin);
    }

    private int StepsAlong(Vector3 axis) => Math.Max(1, CeilingToInt(Vector3.Dot(_box.Size, axis) / _step));
}
