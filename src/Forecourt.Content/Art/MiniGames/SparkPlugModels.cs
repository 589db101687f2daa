/*
 * Builds an old and a new spark plug from the same two shape methods, and a spanner sized to their
 * nut, each on first use and then shared. A plug comes as two meshes with a common origin, so that
 * its shank can be shown or hidden apart from its top. The old and new plugs differ in finishes
 * and in how much soot darkens the ceramic.
 */
namespace Forecourt.Content.Art.MiniGames;

/// <summary>What stands out of the engine, and what is screwed into it.</summary>
public sealed record PlugMeshes(Mesh Top, Mesh Shank);

/// <summary>Spark plugs, well over life size, with the origin where they seat; and the spanner that fits them.</summary>
public static class SparkPlugModels
{
    /// <summary>
    /// The nut's middle above the seat, not its thickness: Top draws it from 0.014 to 0.038.
    /// </summary>
    public const float NutHeight = 0.026f;

    private const float NutRadius = 0.027f;

    private static readonly Lazy<PlugMeshes> Fouled = new(() => new(
        Top(
            shell: new(0xb06a38, Glow: 0.15f), ceramic: new(0xe0c89c, Glow: 0.22f),
            band: 0x5b4a3a, tip: PropFinishes.Zinc, soot: 0.55f),
        Shank(thread: new(0x7a5f4c, Glow: 0.15f), electrode: PropFinishes.Hole)));

    private static readonly Lazy<PlugMeshes> Fresh = new(() => new(
        Top(
            PropFinishes.Chrome, new(0xffffff, Gloss: 0.8f, Glow: 0.25f),
            PropFinishes.Enamel(Palette.Blue), PropFinishes.Brass, soot: 0),
        Shank(PropFinishes.Chrome, PropFinishes.Chrome)));

    private static readonly Lazy<Mesh> Spanner = new(() => MeshBuilder.Build("Wrench", WrenchShape));

    public static PlugMeshes Old => Fouled.Value;
    public static PlugMeshes New => Fresh.Value;

    /// <summary>Lies level, with the origin between its jaws and its handle along +Z.</summary>
    public static Mesh Wrench => Spanner.Value;

    private static Mesh Shank(Finish thread, Finish electrode) => MeshBuilder.Build("Plug shank", mesh =>
    {
        // The hook passes under the centre electrode. Its upper surface is at -0.055 and the
        // electrode's tip at -0.052, which leaves a gap of 0.003.
        Vector3[] hook = [new(0.013f, -0.04f, 0), new(0.013f, -0.054f, 0), new(0.009f, -0.058f, 0), new(-0.003f, -0.058f, 0)];
        mesh.Tube(hook, 0.003f, electrode);
        mesh.Lathe(electrode, 8, 0, -0.052f, 0.003f, -0.052f, 0.007f, -0.04f);
        // The thread ends at 0.006, where the shell in Top begins, so the shell covers its open
        // upper end.
        mesh.Thread(0.018f, -0.042f, 0.006f, 7, thread);
    });

    private static Mesh Top(
        Finish shell, Finish ceramic, Finish band, Finish tip, float soot) => MeshBuilder.Build("Plug", mesh =>
    {
        mesh.Lathe(shell * 0.85f, 16, 0.012f, 0.006f, 0.024f, 0.006f, 0.025f, 0.01f, 0.021f, 0.015f);
        mesh.Hexagon(NutRadius, 0.014f, 0.038f, shell);
        mesh.Lathe(shell * 0.8f, 16, 0.021f, 0.038f, 0.021f, 0.043f, 0.016f, 0.046f);

        // Soot fades upwards: at 0.55 this part keeps 0.45 of the ceramic's colour, the next
        // 0.725, and those above the band all of it. At 0 they match.
        mesh.Lathe(ceramic * (1 - soot), 16, 0.017f, 0.044f, 0.0165f, 0.056f);
        mesh.Lathe(ceramic * (1 - soot / 2), 16, 0.0165f, 0.056f, 0.016f, 0.066f);
        mesh.Lathe(band, 16, 0.016f, 0.066f, 0.016f, 0.075f);
        mesh.Lathe(ceramic, 16, 0.016f, 0.075f, 0.0155f, 0.083f, 0.012f, 0.086f);
        // Four ribs 0.008 apart, each as tall as the spacing, so they stack without gaps and the
        // last ends at 0.118, where the tip starts.
        foreach (float y in Steps(0.086f, 0.11f, 3))
            mesh.Lathe(ceramic, 16, 0.011f, y, 0.0148f, y + 0.002f, 0.0148f, y + 0.005f, 0.011f, y + 0.008f, 0, y + 0.008f);

        mesh.Lathe(tip, 12, 0.008f, 0.118f, 0.008f, 0.122f, 0.0055f, 0.127f, 0.0085f, 0.132f, 0.0075f, 0.139f, 0, 0.141f);
    });

    private static void WrenchShape(MeshBuilder mesh)
    {
        // NutRadius is to a corner, but the jaws grip flats, at 0.866 of it. Using 0.92 leaves
        // about 0.0015 free on each side.
        const float Gap = NutRadius * 0.92f;
        Vector2[] half =
        [
            new(0.012f, 0.026f), new(Gap, 0.014f), new(Gap, -0.034f), new(0.035f, -0.029f), new(0.045f, -0.012f),
            new(0.048f, 0.008f), new(0.043f, 0.028f), new(0.03f, 0.046f), new(0.018f, 0.06f),
            new(0.014f, 0.08f), new(0.014f, 0.25f),
        ];
        // The mirrored half is added in reverse, so the outline runs on round the handle's end and
        // back to the jaws; in the same order it would cross itself.
        using (mesh.At(default, pitch: 90))
            mesh.Extrude([.. half, .. half.Reverse().Select(point => point with { X = -point.X })], 0.014f, PropFinishes.Chrome);

        mesh.Box(new(0, 0.007f, 0.09f), new(0.011f, 0.002f, 0.05f), PropFinishes.Zinc * 0.7f);
        mesh.Box(new(0, 0, 0.185f), new(0.038f, 0.026f, 0.12f), PropFinishes.Enamel(Palette.Coral), bevel: 0.011f);
        foreach (float z in Steps(0.15f, 0.22f, 4))
            mesh.Box(new(0, 0, z), new(0.04f, 0.028f, 0.006f), PropFinishes.Rubber, bevel: 0.003f);

        // The profile ends where it began, which closes the ring. It overlaps the handle, whose
        // outline stops at 0.25.
        using (mesh.At(new(0, 0, 0.272f)))
            mesh.Lathe(
                PropFinishes.Chrome, 16,
                0.016f, -0.008f, 0.028f, -0.008f, 0.028f, 0.006f, 0.022f, 0.009f, 0.016f, 0.006f, 0.016f, -0.008f);
    }
}
