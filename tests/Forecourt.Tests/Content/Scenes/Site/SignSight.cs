using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>Whether a face of lettering can be read from where a player's eye is.</summary>
internal static class SignSight
{
    /// <summary>A face of lettering, and which way it is read from.</summary>
    public sealed record Face(Vector3 Centre, Vector3[] Corners, Vector3 Outwards);

    /// <summary>Every face drawn now with this sign on it, read from the side its picture faces.</summary>
    public static List<Face> FacesOf(Sign sign)
    {
        List<Face> faces = [];
        foreach (Renderer renderer in GameLoop.Current.Visuals.Renderers.Where(renderer => renderer.Material == Signs.Material))
        {
            Mesh mesh = renderer.Mesh!;
            for (int i = 0; i + 5 < mesh.Indices.Count; i += 6)
            {
                Vertex[] quad = [.. mesh.Indices.Skip(i).Take(6).Select(index => mesh.Vertices[index])];
                Vector4 uv = new(quad.Min(v => v.Uv.X), quad.Min(v => v.Uv.Y), quad.Max(v => v.Uv.X), quad.Max(v => v.Uv.Y));
                if ((uv - sign.Uv).Length() > 1e-4f)
                    continue;

                Vector3[] corners = [.. quad.Select(v => Vector3.Transform(v.Position, renderer.Owner.Matrix)).Distinct()];
                Vector3 centre = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / corners.Length;
                Vector3 outwards = Vector3.TransformNormal(quad[0].Normal, renderer.Owner.Matrix).Flat.Normalized;
                faces.Add(new(centre, corners, outwards));
            }
        }

        return faces;
    }

    /// <summary>Why the face cannot be read from the eye, or null if it can.</summary>
    public static string? Hidden(Face face, Vector3 eye, DrawnSurfaces drawn)
    {
        Vector3 toEye = eye - face.Centre;
        float turned = Degrees(MathF.Acos(Vector3.Dot(toEye.Flat.Normalized, face.Outwards)));
        if (turned > 60)
            return $"turned {turned:0}° away";

        // Its middle and four points most of the way to its corners, each looked at from just short of the face. A post
        // of the scaffold may stand across some of them, as it does across a sign in the street.
        Vector3[] points = [face.Centre, .. face.Corners.Select(corner => Lerp(face.Centre, corner, 0.6f))];
        string[] between = [.. points
            .Select(point => drawn.Across(eye, point + (eye - point).Normalized * 0.05f))
            .OfType<string>()];
        return between.Length <= 2 ? null : $"behind {between[0]} at {face.Centre.Y:0.0} m";
    }
}
