/*
 * Normalises its direction on construction, so At measures true distance; zero stays zero.
 */
namespace Forecourt.Engine.Maths;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;
}
