/*
 * Builds the meshes of four guns from the shared pieces in GunParts, and pairs each with the Z of
 * its muzzle. Each public property reads a Lazy, so a gun is built on first use and then shared by
 * its readers. The shape methods run along the bore, the Z axis, from the housing forward to the
 * nozzle, and many pieces overlap a little so that the joins stay closed. Muzzle lengths are
 * written by hand, not measured from the mesh, so a change to a nozzle's length needs a matching
 * change there.
 */
using static Forecourt.Content.Art.Workshop.GunParts;

namespace Forecourt.Content.Art.Workshop;

/// <summary>A gun's mesh, and how far along Z its muzzle is.</summary>
public sealed record GunModel(Mesh Mesh, float Muzzle);

/// <summary>The workshop's four guns.</summary>
public static class GunModels
{
    private static readonly Color Soap = Color.Hex(0xff7fb8), Orange = Color.Hex(0xff8324);

    private static readonly Lazy<GunModel> MadeFoam = Make("Foam gun", 0.36f, FoamCannon);
    private static readonly Lazy<GunModel> MadeWash = Make("Wash gun", 0.5f, PressureLance);
    private static readonly Lazy<GunModel> MadeRust = Make("Rust gun", 0.37f, GritBlaster);
    private static readonly Lazy<GunModel> MadePaint = Make("Paint gun", 0.21f, SprayGun);

    public static GunModel Foam => MadeFoam.Value;
    public static GunModel Wash => MadeWash.Value;
    public static GunModel Rust => MadeRust.Value;
    public static GunModel Paint => MadePaint.Value;

    /// <summary>
    /// Nothing is meshed here: the lambda keeps the arguments until Value is first read. An
    /// exception thrown while building is kept too, and thrown again on later reads.
    /// </summary>
    private static Lazy<GunModel> Make(string name, float muzzle, Action<MeshBuilder> shapes) =>
        new(() => new(MeshBuilder.Build(name, shapes), muzzle));

    private static void FoamCannon(MeshBuilder mesh)
    {
        mesh.Housing(Palette.Teal, -0.09f, 0.13f);
        mesh.Grip(Plastic(Palette.Teal), Soap);
        mesh.Knurled(Brass, 0.018f, 0.128f, 0.156f);
        mesh.Sleeve(Steel, 0.011f, 0.15f, 0.19f);
        mesh.Box(new(0, 0, 0.21f), new(0.04f, 0.044f, 0.06f), Brass, bevel: 0.008f);
        mesh.Knurled(Plastic(Color.White), 0.027f, 0.24f, 0.3f);
        mesh.Turned(Plastic(Palette.Teal), 0.022f, 0.3f, 0.026f, 0.31f, 0.04f, 0.345f, 0.04f, 0.345f);
        // The profile runs out to a rim at Z 0.361, then back to 0.35 at the centre, which leaves
        // a dish 0.011 deep in the nozzle.
        mesh.Turned(Plastic(Soap), 0.036f, 0.342f, 0.043f, 0.345f, 0.043f, 0.357f, 0.037f, 0.361f, 0.02f, 0.35f, 0, 0.35f);
        // A pitch of -90 stands the bore on end, so the knob's Z range becomes height: 0.02 +
        // 0.004 to 0.02 + 0.026, or Y 0.024 to 0.046.
        using (mesh.At(new(0, 0.02f, 0.21f), pitch: -90))
            mesh.Knurled(Plastic(Soap), 0.015f, 0.004f, 0.026f);
        // A pot grows up Y from its neck, so a roll of 180 hangs it under the gun: its wall ends
        // at Y -0.035 - 0.13 = -0.165, and its neck reaches up into the brass block.
        using (mesh.At(new(0, -0.035f, 0.21f), roll: 180))
            mesh.Pot(new(Soap, Gloss: 0.9f, Glow: 0.15f), Plastic(Color.White), radius: 0.046f, height: 0.13f);
    }

    private static void PressureLance(MeshBuilder mesh)
    {
        mesh.Housing(Palette.Yellow, -0.09f, 0.17f);
        mesh.Grip(Plastic(Palette.Yellow), Palette.Coral);
        mesh.Gauge(new(0, 0.064f, 0.07f), yaw: 18);
        mesh.Ribs(Rubber, 0.025f, 0.168f, 0.27f, count: 6);
        mesh.Knurled(Brass, 0.014f, 0.268f, 0.29f);
        mesh.Sleeve(Steel, 0.009f, 0.28f, 0.44f);
        mesh.Turned(Rubber, 0, 0.41f, 0.014f, 0.415f, 0.023f, 0.475f, 0.023f, 0.475f);
        mesh.Turned(Plastic(Palette.Coral), 0.022f, 0.473f, 0.026f, 0.478f, 0.026f, 0.49f, 0.019f, 0.5f, 0, 0.5f);
    }

    private static void GritBlaster(MeshBuilder mesh)
    {
        mesh.Housing(Orange, -0.09f, 0.16f);
        mesh.Grip(Plastic(Orange), Palette.Yellow);
        mesh.Gauge(new(0, 0.062f, 0), yaw: 18);
        using (mesh.At(new(0.004f, 0.04f, 0.11f), pitch: -6, roll: -14))
            mesh.Pot(Steel with { Gloss = 0.6f }, Plastic(Orange), radius: 0.04f, height: 0.085f);
        mesh.Knurled(Trim, 0.028f, 0.158f, 0.19f);
        mesh.Ribs(Steel, 0.024f, 0.19f, 0.29f, count: 8);
        mesh.Sleeve(Plastic(Palette.Yellow), 0.03f, 0.286f, 0.304f);
        mesh.Turned(Plastic(Palette.Cream), 0.022f, 0.3f, 0.021f, 0.32f, 0.011f, 0.37f, 0.011f, 0.37f, 0, 0.365f);
    }

    private static void SprayGun(MeshBuilder mesh)
    {
        Finish anodised = new(Palette.Violet, Gloss: 0.85f, Metal: 0.25f);
        mesh.Housing(Palette.Violet, -0.07f, 0.13f);
        mesh.Grip(Steel, Palette.Violet);
        mesh.Knurled(Steel, 0.015f, -0.1f, -0.068f);
        mesh.Sleeve(Steel, 0.022f, 0.125f, 0.16f);
        mesh.Knurled(anodised, 0.03f, 0.155f, 0.188f);
        mesh.Turned(Brass, 0.025f, 0.186f, 0.022f, 0.196f, 0.006f, 0.2f, 0, 0.21f);
        // Both pieces are centred on Z 0.203 and are 0.034 long, so they end at 0.203 + 0.017 =
        // 0.22, just past the muzzle at 0.21.
        foreach (float side in (float[])[-1, 1])
            mesh.Box(new(side * 0.022f, 0, 0.203f), new(0.011f, 0.016f, 0.034f), Brass, bevel: 0.004f);
        using (mesh.At(new(0.004f, 0.04f, 0.085f), pitch: -16, roll: -12))
            mesh.Pot(Plastic(Color.Hex(0xe9eef6)), anodised, radius: 0.042f, height: 0.11f);
    }
}
