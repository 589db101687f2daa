/*
 * Makes notes that share one mesh and one material, each built on first use, so a burst of many
 * notes draws its picture only once.
 */
using SkiaSharp;

namespace Forecourt.Content.Screens.Status;

/// <summary>One note of the cash burst, printed on both sides. It has no collider.</summary>
public static class Banknote
{
    private static readonly Lazy<Mesh> Paper = new(() => MeshBuilder.Build(nameof(Banknote), mesh =>
    {
        // The second pass is turned half round, so its offset of -0.001 lands at +0.001. The two
        // faces stand back to back, 0.002 apart, and do not lie in one plane.
        foreach (float yaw in (float[])[0, 180])
        {
            using (mesh.At(Vector3.Zero, yaw))
                mesh.Picture(new(0, 0, -0.001f), new(0.26f, 0.13f));
        }
    }));

    /// <summary>
    /// 256 by 128 keeps the two to one shape of the 0.26 by 0.13 face, so the print is not
    /// stretched.
    /// </summary>
    private static readonly Lazy<Material> Print = new(() => new(Shaders.Unlit) { MainTexture = Drawing.Draw(256, 128, Draw) });

    public static SceneObject Build()
    {
        var note = new SceneObject(nameof(Banknote));
        note.Show(Paper.Value, Print.Value).CastsShadow = false;
        return note;
    }

    /// <summary>
    /// Later plates cover earlier ones. A corner of half the side makes a disc: 88 to 168 is 80
    /// wide with a corner of 40, centred on 128, 64 where the sign goes.
    /// </summary>
    private static void Draw(SKCanvas canvas)
    {
        Color dark = Color.Hex(0x1f8c3e), pale = Color.Hex(0xb4f3ac);
        canvas.Plate(new(0, 0, 256, 128), 0, dark);
        canvas.Plate(new(5, 5, 251, 123), 4, Color.Hex(0x45c95f));
        canvas.Plate(new(20, 18, 236, 110), 18, pale);
        canvas.Plate(new(88, 24, 168, 104), 40, dark);
        canvas.Lettering("$", Fonts.Bold, 128, 64, 62, pale);
        canvas.Plate(new(42, 54, 62, 74), 10, dark);
        canvas.Plate(new(194, 54, 214, 74), 10, dark);
    }
}
