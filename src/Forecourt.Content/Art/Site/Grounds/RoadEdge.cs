using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>
/// Where the road has no kerb, across from the market's gate and round the tight bend west of it, the apron beside it
/// is laid in gravel and the carriageway's edge painted, so that a driver sees where the road ends. The apron was
/// asphalt of nearly the road's colour, and drivers took it for road and ran wide along the hedge as if that were its
/// edge. Nothing here is solid: a car that runs wide still rolls over the line and the gravel as before.
/// </summary>
public static class RoadEdge
{
    /// <summary>How far in from the carriageway's edge its line is painted, and how wide.</summary>
    public const float LineInset = 0.3f, LineWidth = 0.18f;

    public static readonly Color Gravel = Palette.Paving * 0.78f;

    /// <summary>
    /// How far behind the hedge's face a chevron board's post stands. Half as far, the board's end stood within the
    /// near plane of one on foot who walked up to the hedge.
    /// </summary>
    public const float ChevronSetback = 1;

    /// <summary>
    /// A board over the hedge on the bend's outside, across the road's line, with chevrons pointing round the bend for
    /// those coming either way. It stands back in the hedge, behind the bar that a car running wide meets.
    /// </summary>
    /// <param name="foot">Where its post stands, in the hedge.</param>
    /// <param name="yaw">The road's heading there; the bend turns towards -X of it.</param>
    public static void Chevrons(Piece piece, Vector3 foot, float yaw)
    {
        const float Width = 1, Height = 0.6f, Thickness = 0.05f, Bottom = 1.3f;
        using Piece.Scope placed = piece.At(foot, yaw);
        piece.Solid.Box(new(0, Bottom / 2, 0), new(0.08f, Bottom, 0.08f), Palette.Slate);
        piece.Solid.Box(new(0, Bottom + Height / 2, 0), new(Width, Height, Thickness), Palette.Coral);
        foreach (float face in (float[])[-1, 1])
        {
            foreach (float tip in (float[])[-0.38f, 0.02f])
                Chevron(piece, face * (Thickness / 2 + 0.01f), tip, Bottom + Height / 2, Vector3.Forward * face);
        }
    }

    /// <summary>One chevron on a face of the board, its point at <paramref name="tip"/> along the board.</summary>
    private static void Chevron(Piece piece, float z, float tip, float middle, Vector3 normal)
    {
        const float Reach = 0.24f, Rise = 0.2f, Stroke = 0.13f;
        foreach (float arm in (float[])[-1, 1])
        {
            piece.Solid.Fan(
                normal,
                Palette.Cream,
                new(tip, middle, z),
                new(tip + Stroke, middle, z),
                new(tip + Stroke + Reach, middle + arm * Rise, z),
                new(tip + Reach, middle + arm * Rise, z));
        }
    }
}
