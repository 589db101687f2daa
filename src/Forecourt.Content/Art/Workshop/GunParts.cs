namespace Forecourt.Content.Art.Workshop;

/// <summary>The pieces that the guns share. A gun's bore is the Z axis, and its grip hangs from the origin.</summary>
internal static class GunParts
{
    public static readonly Finish Rubber = new(0x24262c, Gloss: 0.25f), Steel = new(0xdfe5ec, Gloss: 1, Metal: 0.8f);
    public static readonly Finish Brass = new(0xe8b64c, Gloss: 0.9f, Metal: 0.7f), Trim = new(Palette.Navy, Gloss: 0.5f);

    public static Finish Plastic(Color color) => new(color, Gloss: 0.6f);

    /// <summary>Turns pairs of radius and Z, from back to front, about the bore.</summary>
    public static void Turned(this MeshBuilder mesh, Finish finish, params float[] profile)
    {
        using (mesh.At(Vector3.Zero, pitch: 90))
            mesh.Lathe(finish, 20, profile);
    }

    /// <summary>A closed length of rod on the bore, with its edges taken off.</summary>
    public static void Sleeve(this MeshBuilder mesh, Finish finish, float radius, float from, float to)
    {
        float edge = Min(radius, to - from) * 0.22f, face = radius - edge;
        mesh.Turned(finish, 0, from, face, from, radius, from + edge, radius, to - edge, face, to, 0, to);
    }

    public static void Ribs(this MeshBuilder mesh, Finish finish, float radius, float from, float to, int count)
    {
        float pitch = (to - from) / count;
        mesh.Sleeve(finish * 0.6f, radius * 0.8f, from, to);
        for (int rib = 0; rib < count; rib++)
            mesh.Sleeve(finish, radius, from + rib * pitch, from + (rib + 0.7f) * pitch);
    }

    /// <summary>A fluted knob or collar on the bore.</summary>
    public static void Knurled(this MeshBuilder mesh, Finish finish, float radius, float from, float to)
    {
        mesh.Sleeve(finish * 0.85f, radius, from, to);
        for (int degrees = 0; degrees < 360; degrees += 36)
        {
            using (mesh.At(Vector3.Zero, roll: degrees))
                mesh.Box(new(0, radius, (from + to) / 2), new(radius * 0.3f, radius * 0.24f, (to - from) * 0.7f), finish);
        }
    }

    /// <summary>A moulded body, with a dark spine, side panels and screws.</summary>
    public static void Housing(this MeshBuilder mesh, Color color, float from, float to)
    {
        float middle = (from + to) / 2, length = to - from;
        mesh.Box(new(0, 0, middle), new(0.058f, 0.074f, length), Plastic(color), bevel: 0.022f);
        mesh.Box(new(0, 0.033f, middle), new(0.026f, 0.016f, length - 0.06f), Trim, bevel: 0.007f);
        mesh.Box(new(0, -0.004f, middle), new(0.063f, 0.028f, length - 0.07f), Trim, bevel: 0.009f);
        mesh.Box(new(0, -0.004f, middle), new(0.065f, 0.006f, length - 0.13f), Plastic(Palette.Cream), bevel: 0.002f);
        foreach (float z in (float[])[from + 0.05f, to - 0.05f])
            mesh.Ball(new(0, -0.004f, z), new(0.034f, 0.007f, 0.007f), Steel, sides: 10, square: 0.5f);
    }

    /// <summary>A pistol grip with its trigger and guard, and a hose at the heel.</summary>
    public static void Grip(this MeshBuilder mesh, Finish body, Color accent)
    {
        using (mesh.At(new(0, -0.01f, -0.03f), pitch: 16))
        {
            mesh.Box(new(0, -0.08f, 0), new(0.044f, 0.16f, 0.056f), body, bevel: 0.018f);
            mesh.Box(new(0, -0.088f, -0.008f), new(0.048f, 0.1f, 0.046f), Rubber, bevel: 0.016f);
            mesh.Box(new(0, -0.16f, 0.022f), new(0.048f, 0.022f, 0.11f), body, bevel: 0.01f);
            mesh.Box(new(0, -0.062f, 0.043f), new(0.016f, 0.14f, 0.014f), Plastic(accent), bevel: 0.006f);
            mesh.Tube(
                [new(0, 0.03f, 0.104f), new(0, -0.05f, 0.1f), new(0, -0.12f, 0.084f), new(0, -0.16f, 0.066f)],
                0.007f, Trim, 8);
            mesh.Cylinder(new(0, -0.19f, 0), 0.014f, 0.022f, Brass);
            using (mesh.At(new(0, -0.19f, 0), pitch: 90))
                mesh.Ribs(Rubber, 0.015f, 0, 0.04f, count: 4);
        }
    }

    /// <summary>A pressure gauge that faces back along -Z.</summary>
    public static void Gauge(this MeshBuilder mesh, Vector3 at, float yaw)
    {
        mesh.Cylinder(at with { Y = 0 }, 0.006f, at.Y, Brass);
        using (mesh.At(at, yaw, pitch: 22))
        {
            mesh.Sleeve(Steel, 0.024f, -0.009f, 0.009f);
            mesh.Sleeve(new(Color.White, Glow: 0.35f), 0.02f, -0.0102f, -0.006f);
            for (int mark = -3; mark <= 3; mark++)
            {
                using (mesh.At(Vector3.Zero, roll: mark * 38))
                    mesh.Box(new(0, 0.0145f, -0.0104f), new(0.002f, 0.005f, 0.001f), mark < -1 ? Palette.Coral : Palette.Navy);
            }

            using (mesh.At(Vector3.Zero, roll: -40))
                mesh.Box(new(0, 0.005f, -0.011f), new(0.0022f, 0.018f, 0.001f), Palette.Coral);
        }
    }

    /// <summary>A pot that widens from its neck at the origin, up Y, to a lid.</summary>
    public static void Pot(this MeshBuilder mesh, Finish wall, Finish lid, float radius, float height)
    {
        float shoulder = height * 0.42f;
        mesh.Lathe(Brass, 12, 0.013f, -0.02f, 0.013f, 0.012f, 0.013f, 0.012f, 0, 0.012f);
        mesh.Lathe(
            wall, 24,
            0.012f, 0.008f, radius * 0.6f, shoulder * 0.5f, radius * 0.95f, shoulder, radius, shoulder + 0.012f, radius, height);
        using (mesh.At(new(0, height, 0), pitch: -90))
        {
            mesh.Sleeve(Plastic(Palette.Cream), radius + 0.0008f, -height * 0.38f, -height * 0.2f);
            mesh.Sleeve(lid, radius + 0.004f, -0.006f, 0.012f);
            mesh.Sleeve(lid, radius * 0.25f, 0.008f, 0.021f);
        }
    }
}
