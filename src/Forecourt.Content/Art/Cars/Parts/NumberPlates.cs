using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>A car's two number plates.</summary>
internal static class NumberPlates
{
    private const int TextureWidth = 256, TextureHeight = 64;

    // The serial letters leave out those that read as digits or as each other.
    private const string Letters = "ABCDEFGHJKLMNPRSTUVWXY";
    private const int Serials = 100 * 22 * 22 * 22;

    // Prime, and so sharing no factor with the count of serials: cars numbered one after another get plates far apart.
    private const int Stride = 7919;

    private static readonly Vector2 Size = new(0.46f, 0.11f);

    public static void FitHolders(Fitter car)
    {
        if (!car.IsRight)
            return;

        car.Shelter();
        foreach (Matrix4x4 pose in Poses(car.Shape))
        {
            using (car.Mesh.With(pose))
                car.Mesh.Box(new(0, 0, 0.027f), new(Size + new Vector2(0.02f), 0.05f), CarFinishes.GlossBlack);
        }
    }

    public static Mesh Build(CarShape shape) => MeshBuilder.Build("Plates", mesh =>
    {
        foreach (Matrix4x4 pose in Poses(shape))
        {
            using (mesh.With(pose))
                mesh.Picture(default, Size);
        }
    });

    /// <summary>The model's own plate, for a car that stands in no game.</summary>
    public static Material Lettering(CarDesign design) => Lettering(design.Registration);

    public static Material Lettering(string registration) => new(Shaders.Sign)
    {
        Name = "Plates",
        MainTexture = Drawing.Draw(TextureWidth, TextureHeight, canvas =>
        {
            canvas.Plate(new(0, 0, TextureWidth, TextureHeight), 0, Color.Hex(0xf4f2e6));
            canvas.Plate(new(0, 0, 20, TextureHeight), 0, Palette.Blue);
            canvas.Lettering(registration, Fonts.Bold, 138, TextureHeight / 2, 46, Color.Hex(0x1b1e26), maxWidth: 216);
        }),
    };

    /// <summary>
    /// The plate of one car: its model's two letters, then a serial that no other car of the game shares, so that a car
    /// sold and another of its model bought later cannot be taken for each other.
    /// </summary>
    public static string Registration(CarDesign design, int carNumber)
    {
        int serial = (int)(((long)carNumber * Stride % Serials + Serials) % Serials);
        int letters = serial / 100;
        return $"{design.Registration.Split(' ')[0]} {serial % 100:D2} "
            + $"{Letters[letters / (22 * 22)]}{Letters[letters / 22 % 22]}{Letters[letters % 22]}";
    }

    private static Matrix4x4[] Poses(CarShape shape)
    {
        float front = shape.Design.Has(Extras.PlasticBumpers) ? 0.036f : 0.022f;
        float rearHeight = shape.Design.Has(Extras.TailgateWheel) ? 0.265f : 0.43f;
        return
        [
            Place(shape.Body.Point(new(0, 0.275f)) + Vector3.Forward * front, yaw: 180),
            Place(shape.Body.Point(new(shape.Body.End, rearHeight)) - Vector3.Forward * 0.036f),
        ];
    }
}
