/*
 * Builds the optional extras of a design onto one side of a car. Fit walks the catalogue and runs
 * the fitting method of each extra the design has, all adding to the fitter's one mesh. Most call
 * Borrow before their first shape, since it sets the UV that later shapes take; the boot lip
 * passes its own UVs instead. Parts that cross the centreline whole are built for the right side
 * only, while tubes that end at x = 0 are halves.
 */
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>What dearer and tougher models have bolted on.</summary>
internal static class Accessories
{
    /// <summary>
    /// An extra without a row here is not fitted by this class; the scoop, for one, belongs to
    /// BonnetTrim because it opens with the bonnet.
    /// </summary>
    private static readonly (Extras Extra, Action<Fitter> Fit)[] Catalogue =
    [
        (Extras.Wing, FitWing),
        (Extras.BootLip, FitBootLip),
        (Extras.SideSteps, FitSideStep),
        (Extras.BullBar, FitBullBar),
        (Extras.RollBar, FitRollBar),
        (Extras.RoofLamps, FitRoofLamps),
        (Extras.TailgateWheel, FitTailgateWheel),
    ];

    public static void Fit(Fitter car)
    {
        foreach (var (_, fit) in Catalogue.Where(item => car.Design.Has(item.Extra)))
            fit(car);
    }

    private static void FitWing(Fitter car)
    {
        // The tail is at negative z, so this puts the wing 0.25 ahead of it. The strut is centred
        // at half the rise and so ends exactly at the height where the blade is mounted.
        float rise = car.Design.Tier > 4 ? 0.25f : 0.17f, z = 0.25f - car.Shape.HalfLength, deck = car.Form.Waist.Tail;
        car.Borrow(car.Body, new(car.Body.End - 0.5f, CarShape.Deck));
        car.Mesh.Box(new(0.46f, deck + rise / 2, z + 0.03f), new(0.025f, rise, 0.12f), GlossBlack);
        using (car.Mesh.At(new(0, deck + rise, z), pitch: 8))
        {
            car.Mesh.Box(new(0.78f, 0.005f, 0), new(0.016f, 0.1f, 0.32f), Paint, car.Fine ? 0.007f : 0);
            // The blade reaches 0.79 to both sides of the centreline, so a second one from the
            // left would coincide with it.
            if (car.IsRight)
                car.Mesh.Ball(default, new(0.79f, 0.02f, 0.15f), GlossBlack, car.Fine ? 16 : 8, square: 0.3f);
        }
    }

    private static void FitBootLip(Fitter car)
    {
        float[] along = Steps(car.Body.End - 0.72f, car.Body.End, car.Fine ? 8 : 4), heights = [0.68f, 0.74f, 0.76f, 0.9f];
        car.Mesh.Sheet(
            along.Length, heights.Length, Point, Paint, (step, row) => car.Uv(car.Body, new(along[step], heights[row])));

        // Only the two middle rows are raised and pushed back; the outer rows stay on the body,
        // which closes the lip against it. The first step is left flat so that the lip grows out
        // of the panel instead of starting with a step.
        Vector3 Point(int step, int row) => car.Body.Point(new(along[step], heights[row]))
            + (row is 1 or 2 && step > 0 ? new Vector3(0, 0.045f, -0.04f) : default);
    }

    private static void FitSideStep(Fitter car)
    {
        // The step is centred between the axles and stops 0.14 short of each arch: an axle at 1.3
        // and an arch radius of 0.35 would give 2 * 0.81 = 1.62.
        float length = 2 * (car.Shape.Axle - car.Shape.ArchRadius - 0.14f);
        Vector3 centre = new(car.Shape.HalfWidth - 0.025f, car.Form.Waist.Floor - 0.025f, 0);
        car.Borrow(car.Body, new(car.Body.End / 2, 0.05f));
        car.Mesh.Box(centre, new(0.12f, 0.045f, length), SatinSteel, car.Fine ? 0.02f : 0);
        car.Mesh.Box(centre + new Vector3(0.01f, 0.022f, 0), new(0.06f, 0.008f, length - 0.16f), Plastic);
    }

    private static void FitBullBar(Fitter car)
    {
        // The hoop starts 0.14 behind this z, which is 0.1 behind the car's foremost point, so its
        // foot begins within the car's length.
        float z = car.Shape.HalfLength + 0.04f, low = car.Form.Waist.Floor + 0.06f, high = car.Form.Waist.Nose - 0.27f;
        Vector3[] hoop =
        [
            new(0.4f, low - 0.02f, z - 0.14f), new(0.4f, low, z - 0.03f), new(0.4f, low + 0.07f, z), new(0.4f, high - 0.08f, z),
            new(0.38f, high - 0.02f, z), new(0.32f, high, z), new(0, high, z),
        ];
        car.Borrow(car.Body, new(0.4f, 0.3f));
        car.Mesh.Tube(hoop, 0.03f, Steel, car.Fine ? 8 : 4);
    }

    private static void FitRollBar(Fitter car)
    {
        float x = car.Shape.HalfWidth - 0.18f, z = car.Shape.BedFront - 0.1f;
        float foot = car.Form.Waist.Haunch - 0.02f, top = car.Form.Roof - 0.06f;
        Vector3 shoulder = new(x - 0.1f, top - 0.12f, z);
        // On a car that also has a bull bar, the two are given the same steel.
        Finish finish = car.Design.Has(Extras.BullBar) ? Steel : GlossBlack;
        int sides = car.Fine ? 8 : 4;
        car.Borrow(car.Body, new(car.Body.Plan.DistanceTo(z), 0.7f));
        car.Mesh.Tube(
            [new(x + 0.03f, foot, z), shoulder, new(x - 0.14f, top - 0.03f, z), new(x - 0.23f, top, z), new(0, top, z)],
            0.035f, finish, sides);
        // The brace starts from the hoop's own shoulder point, so moving the shoulder keeps them
        // joined.
        car.Mesh.Tube(
            [shoulder, shoulder + new Vector3(0.02f, -0.03f, -0.2f), new(x + 0.03f, foot, z - 0.72f)], 0.03f, finish, sides);
    }

    private static void FitRoofLamps(Fitter car)
    {
        // The lamp housing is 0.074 in radius, so a centre 0.075 up leaves it 0.001 above the roof
        // height measured on the centreline.
        float z = car.Form.Cabin.RoofFront - 0.24f, y = car.Shape.RoofHeight(0, z) + 0.075f;
        car.Borrow(car.Cabin, new(car.Windows.FrontPillar, 0.8f));
        car.Mesh.Tube(
            [new(0.55f, y - 0.13f, z - 0.03f), new(0.52f, y - 0.05f, z - 0.03f), new(0, y - 0.05f, z - 0.03f)], 0.016f,
            GlossBlack);
        foreach (float x in (ReadOnlySpan<float>)[0.14f, 0.4f])
        {
            // The pitch turns +Y, along which lathes and RoundLamp build, to face forwards. The
            // scope ends with each pass, so the second lamp is not placed relative to the first.
            using var lamp = car.Mesh.At(new(x, y, z), pitch: 90);
            car.Mesh.Lathe(GlossBlack, car.Fine ? 14 : 7, 0, -0.08f, 0.055f, -0.06f, 0.074f, 0, 0.05f, 0.002f);
            car.RoundLamp(0.06f);
        }
    }

    private static void FitTailgateWheel(Fitter car)
    {
        if (!car.IsRight)
            return;

        // The end of the body's chart lies on the centreline, which is why one wheel from the
        // right side is enough.
        Vector2 at = new(car.Body.End, 0.6f);
        int sides = car.Fine ? 24 : 12;
        car.Borrow(car.Body, at);
        using var mount = car.Mesh.At(car.Body.Point(at) + new Vector3(0, 0.04f, 0), pitch: -90);
        car.Mesh.Lathe(Tyre, sides, 0, -0.02f, 0.28f, -0.02f, 0.31f, 0.02f, 0.31f, 0.13f, 0.28f, 0.17f, 0.22f, 0.175f);
        // The cover begins at radius 0.225, just outside and below the tyre's last ring at 0.22,
        // so no gap shows between them.
        car.Mesh.Lathe(Livery(car.Design.SecondColor), sides, 0.225f, 0.17f, 0.2f, 0.19f, 0.08f, 0.2f, 0, 0.2f);
    }
}
