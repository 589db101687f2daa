namespace Forecourt.Game.Workshop.Foam;

/// <summary>Finds a car's whole outside by looking in from all six sides of a box round it.</summary>
internal static class WrapRays
{
    private const float Margin = 0.075f, StandOff = 0.05f;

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

    public static IEnumerable<Ray> Into(Bounds box, float step)
    {
        (Vector3 Outwards, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.Up, Vector3.Right, Vector3.Forward), (Vector3.Down, Vector3.Right, Vector3.Forward),
            (Vector3.Right, Vector3.Up, Vector3.Forward), (-Vector3.Right, Vector3.Up, Vector3.Forward),
            (Vector3.Forward, Vector3.Right, Vector3.Up), (-Vector3.Forward, Vector3.Right, Vector3.Up),
        ];
        foreach (var (outwards, u, v) in faces)
        {
            Vector3 corner = box.Min + Vector3.Max(outwards, Vector3.Zero) * box.Size + outwards * StandOff;
            for (int j = 0; j <= StepsAlong(u); j++)
            {
                for (int k = 0; k <= StepsAlong(v); k++)
                    yield return new(corner + (u * j + v * k) * step, -outwards);
            }
        }

        int StepsAlong(Vector3 axis) => Math.Max(1, CeilingToInt(Vector3.Dot(box.Size, axis) / step));
    }
}
