namespace Forecourt.Content.Art.People.Figures;

/// <summary>The head's surface, in radians round from the nose towards the right ear, and up from eye level.</summary>
internal static class Skull
{
    private static readonly Vector3 Radii = new(0.178f, 0.19f, 0.172f);

    public static Vector3 Normal(float around, float up) => new(Sin(around) * Cos(up), Sin(up), Cos(around) * Cos(up));

    public static Vector3 At(float around, float up, float lift = 0)
    {
        Vector3 normal = Normal(around, up);
        float cheeks = 1 + 0.07f * Smooth(0.2f, -0.4f, normal.Y) * Smooth(-1, -0.5f, normal.Y);
        return normal * Radii * cheeks + normal * lift;
    }

    /// <summary>From 0..1 to a full turn that starts and ends at the back.</summary>
    public static float Around(float share) => Tau * share - PI;
}
