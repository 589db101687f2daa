/*
 * Adds the trim that sits on the cabin shell, reading the window outlines and roof heights worked
 * out elsewhere. Fit first lays what belongs to one side: the side seal, door pillars, wiper and
 * rail. After the IsRight guard come the seals and roof extras that cross or sit on the centre
 * line, which would otherwise be built for both halves. Chart X on the cabin starts at the middle
 * of the windscreen and grows to Cabin.End at the middle of the rear.
 */
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>What is fixed to the cabin: seals, pillars, wipers and the roof's extras.</summary>
internal static class Greenhouse
{
    public static void Fit(Fitter car)
    {
        FitSeal(car, car.Windows.Side, car.Design.Has(Extras.Chrome) ? new(0xcfd5de, Gloss: 0.3f) : Seal);
        float pillar = car.Cabin.Plan.DistanceTo(car.Shape.DoorEnd(0));
        // A pillar needs at least 0.22 of glass behind the front door's edge; otherwise it would
        // crowd the end of the window.
        if (car.Windows.SideEnd - pillar > 0.22f)
            FitPillar(car, pillar, 0.055f);
        // The second pillar stands 0.85 further back, so asking for 1.15 leaves 0.3 of glass
        // behind it.
        if (car.Windows.SideEnd - pillar > 1.15f && car.Form.Doors > 1)
            FitPillar(car, pillar + 0.85f, 0.035f);

        if (car.Fine)
            FitWiper(car);
        if (car.Design.Has(Extras.RoofRails))
            FitRail(car);
        if (!car.IsRight)
            return;

        FitSeal(car, car.Windows.Windscreen, Seal);
        FitSeal(car, car.Windows.Rear, Seal);
        if (car.Design.Has(Extras.RoofSpoiler))
            FitSpoiler(car);
        if (car.Design.Has(Extras.Sunroof))
            FitSunroof(car);
        if (car.Design.Has(Extras.Aerial))
            FitAerial(car);
    }

    /// <summary>
    /// The first point is added again to close the loop, so a pane must have at least one point.
    /// </summary>
    private static void FitSeal(Fitter car, Vector2[] pane, Finish finish) =>
        car.Bead(car.Cabin, [.. pane, pane[0]], 0.015f, finish);

    private static void FitPillar(Fitter car, float at, float halfWidth)
    {
        // The head is 0.04 nearer the front than the sill, which gives the pillar its lean.
        Quad pillar = new(
            new(at - halfWidth, Windows.Sill), new(at + halfWidth, Windows.Sill),
            new(at + halfWidth - 0.04f, Windows.Head), new(at - halfWidth - 0.04f, Windows.Head));
        Vector2 start = pillar.At(0, 0.5f), end = pillar.At(1, 0.5f);

        // In halves, so that the top is as dirty as the roof and the foot as the door.
        car.Borrow(car.Cabin, new(at, Windows.Sill / 2));
        car.Pad(car.Cabin, GlossBlack, 0.005f, 0.001f, pillar with { HighStart = start, HighEnd = end }, overOpening: true);
        // Borrow holds for the mesh that follows, so it has to be set again before the upper half.
        // The halves share the edge from start to end and so leave no gap.
        car.Borrow(car.Cabin, new(at, Windows.Head + 0.03f));
        car.Pad(car.Cabin, GlossBlack, 0.005f, 0.001f, pillar with { LowStart = start, LowEnd = end }, overOpening: true);
    }

    private static void FitWiper(Fitter car)
    {
        // Both lie towards the same side, so this part is not its own mirror image.
        var (pivot, tip) = car.IsRight ? (0.5f, 0.03f) : (0.02f, 0.52f);
        // The arm climbs from its pivot near the foot of the glass to 0.1 at the tip. One half
        // runs from 0.5 inwards and the other from 0.02 outwards, which makes them parallel once
        // the halves are on their own sides.
        Vector2[] arm = [new(pivot, 0.03f), new(0.3f, 0.075f), new(tip, 0.1f)];
        car.Shelter();
        car.Mesh.Tube([.. arm.Select(at => car.Cabin.Lifted(at, 0.018f))], 0.007f, Darkness, 4);
    }

    private static void FitRail(Fitter car)
    {
        Vector2[] path =
            [.. Steps(car.Windows.FrontPillar + 0.35f, car.Windows.RearCorner - 0.25f, 10).Select(u => new Vector2(u, 0.69f))];
        car.Borrow(car.Cabin, path[5]);
        // Ten steps give eleven points, so 0 and 10 are the ends: these sink 0.01 into the roof as
        // feet while the rest stands 0.05 clear. The middle point, 5, lends the rail its surface.
        car.Mesh.Tube([.. path.Select((at, i) => car.Cabin.Lifted(at, i is 0 or 10 ? -0.01f : 0.05f))], 0.02f, Steel);
    }

    private static void FitSpoiler(Fitter car)
    {
        // The distance from the rear corner to the centre line; minus and plus this value span the
        // spoiler from one side to the other.
        float end = car.Cabin.End, reach = end - car.Windows.RearCorner;
        // Height 0.63 appears twice on purpose: rows 1 and 2 share a chart point and are parted by
        // Point, which gives the rear lip its thickness.
        float[] across = Steps(-1, 1, car.Fine ? 12 : 6), heights = [0.51f, 0.63f, 0.63f, 0.72f];
        Finish finish = car.Design.Has(Extras.ContrastRoof) ? Livery(car.Design.SecondColor) : Paint;
        car.Mesh.Sheet(across.Length, heights.Length, Point, finish, (column, row) => car.Uv(car.Cabin, At(column, row)));

        Vector2 At(int column, int row) => new(end + across[column] * reach, heights[row]);

        // The outer rows stay on the cabin. Rows 1 and 2 rise by 0.006 and 0.022, leaving an edge
        // 0.016 thick, and reach back 0.15 at the centre but 0.05 at the tips. The fourth power
        // keeps the edge nearly straight until close to the ends.
        Vector3 Point(int column, int row) => car.Cabin.Point(At(column, row))
            + (row is 1 or 2 ? new Vector3(0, row * 0.016f - 0.01f, Pow(across[column], 4) * 0.1f - 0.15f) : default);
    }

    private static void FitSunroof(Fitter car)
    {
        float front = car.Form.Cabin.RoofFront - 0.3f, length = car.Form.IsRugged ? 0.95f : 0.5f;
        car.Borrow(car.Cabin, new(car.Cabin.End / 2, 1));
        car.Mesh.Sheet(7, 5, Point, new(0x12222e, Gloss: 1));

        Vector3 Point(int column, int row)
        {
            // Seven columns and five rows make six and four intervals, so the last ones land
            // exactly on 0.36 and on the rear edge. Sampling the roof at these points makes the
            // glass follow its curve.
            float x = Lerp(-0.36f, 0.36f, column / 6f), z = front - length * row / 4;
            return new(x, car.Shape.RoofHeight(x, z) + 0.005f, z);
        }
    }

    private static void FitAerial(Fitter car)
    {
        float z = car.Form.Cabin.RoofRear + 0.25f;
        Vector3 foot = new(0, car.Shape.RoofHeight(0, z), z);
        car.Shelter();
        car.Mesh.Ball(foot, new(0.022f, 0.022f, 0.04f), Plastic, 6);
        car.Mesh.Tube([foot, foot + new Vector3(0, 0.2f, -0.17f)], 0.006f, Seal, 4);
    }
}
