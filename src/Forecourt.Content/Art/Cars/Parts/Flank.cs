/*
 * Dresses one flank of the car on top of the finished body skin. Fit lays both wheel arches, the
 * doors and the mirror, then the sill band, rubbing strip and vents between the arches. Places on
 * the skin are chart points: X is the distance along the body's plan, growing from the nose
 * towards the tail, and Y the height up the side. The parts keep no state of their own and draw
 * through the shared Fitter, whose Shelter and Borrow settings apply to the mesh calls after them.
 */
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>Wheel arches, doors, sill and mirror.</summary>
internal static class Flank
{
    /// <summary>How far from the centre line the wheel housings begin.</summary>
    public const float ArchBack = 0.52f;

    public static void Fit(Fitter car)
    {
        FitArch(car, car.Shape.Axle);
        FitArch(car, -car.Shape.Axle);
        for (int door = 0; door < car.Form.Doors; door++)
            FitDoor(car, door);
        FitMirror(car);

        // The arch edges facing each other lie at plus and minus this Z, so the sill and strips
        // run from behind the front arch to ahead of the rear one.
        float between = car.Shape.Axle - car.Shape.ArchRadius;
        float from = car.Body.Plan.DistanceTo(between), to = car.Body.Plan.DistanceTo(-between);
        car.Band(Plastic, 0.022f, from - 0.015f, to + 0.015f, -0.02f, car.Form.IsRugged ? 0.11f : 0.045f);
        if (car.Design.Has(Extras.RubbingStrip) && car.Design.Has(Extras.Chrome))
            car.Band(Steel, 0.01f, from + 0.16f, to - 0.16f, 0.15f, 0.175f);
        else if (car.Design.Has(Extras.RubbingStrip))
            car.Band(Plastic * 1.25f, 0.014f, from + 0.14f, to - 0.14f, 0.26f, 0.31f);

        if (car.Design.Has(Extras.SideVents))
        {
            // Measured back from the rear arch's edge, so the vent keeps its place just ahead of
            // the wheel whatever the wheelbase.
            Quad vent = new(new(to - 0.42f, 0.14f), new(to - 0.15f, 0.12f), new(to - 0.06f, 0.48f), new(to - 0.2f, 0.46f));
            car.Pad(car.Body, Darkness, 0.008f, 0.03f, vent);
            foreach (float up in Steps(0.25f, 0.75f, 2))
                car.Bead(car.Body, [vent.At(0.08f, up), vent.At(0.92f, up)], 0.009f, Paint, 0.012f);
        }
    }

    private static void FitArch(Fitter car, float axle)
    {
        float radius = car.Shape.ArchRadius, hub = car.Design.WheelRadius;
        // The angle below the hub at which the opening's circle meets the floor: with the hub 0.1
        // above the floor and a radius of 0.4, Asin(0.25) is about 0.253. The sweep thus covers
        // the upper half circle and this much more at both ends. The hub must not be further from
        // the floor than the radius, or the result is NaN.
        float dip = Asin((hub - car.Form.Waist.Floor) / radius) + 0.01f;
        float[] angles = Steps(-dip, PI + dip, car.Fine ? 22 : 9);
        bool clad = car.Form.IsRugged;

        // Outwards from the opening, and off the body.
        Vector2 crest = new(clad ? 0.075f : 0.035f, 0.016f), foot = new(clad ? 0.09f : 0.06f, -0.002f);
        // The first row sits 0.03 inside the skin, where the housing joins on, and the last dips
        // 0.002 below it, so that no gap shows under the lip's outer edge.
        Vector2[] lip = car.Fine
            ? [new(-0.004f, -0.03f), new(0, 0.012f), new(0.012f, 0.02f), crest, foot]
            : [new(-0.004f, -0.03f), new(0, 0.018f), crest, foot];

        car.Mesh.Sheet(
            angles.Length, lip.Length, Point, clad ? Plastic : Paint, (step, row) => car.Uv(car.Body, At(step, row)));
        car.Shelter();
        // The housing reuses row 0 of the lip as its outer edge, so the two meet without a seam.
        // The fan after it closes the inner side at ArchBack.
        car.Mesh.Sheet(angles.Length, 2, (step, row) => row == 0 ? Back(step) : Point(step, 0), Darkness);
        car.Mesh.Fan(Vector3.Right, Darkness, [.. Enumerable.Range(0, angles.Length).Select(Back)]);

        Vector2 At(int step, int row) =>
            car.Shape.Locate(axle + Cos(angles[step]) * (radius + lip[row].X), hub + Sin(angles[step]) * (radius + lip[row].X));

        // The two end steps keep a fifth of the lift, which lets the lip taper into the sill
        // instead of ending in a blunt step.
        Vector3 Point(int step, int row) =>
            car.Body.Point(At(step, row)) + Vector3.Right * lip[row].Y * (step == 0 || step == angles.Length - 1 ? 0.2f : 1);

        // The floor pan in Recesses cuts its wheel notches to the same ArchBack, so both have to
        // move together.
        Vector3 Back(int step) => Point(step, 0) with { X = ArchBack };
    }

    private static void FitDoor(Fitter car, int door)
    {
        Plan plan = car.Body.Plan;
        float start = plan.DistanceTo(car.Shape.DoorStart), end = plan.DistanceTo(car.Shape.DoorEnd(door));
        // The lower rear corner stays 0.1 ahead of the rear arch, and at least 0.04 short of the
        // door's rear edge, when that edge reaches over the wheel.
        float foot = Min(end - 0.04f, plan.DistanceTo(car.Shape.ArchRadius + 0.1f - car.Shape.Axle));
        Vector2[] outline = Polygon.Rounded(
            car.Fine ? 0.06f : 0.2f,
            new(start + 0.04f, 0.81f, 0.004f), new(start - 0.02f, 0.45f, 0.1f), new(start, 0.09f, 0.06f),
            new(foot, 0.09f, 0.08f), new(foot + 0.01f, 0.42f, 0.1f), new(end, 0.62f, 0.08f), new(end, 0.81f, 0.004f));

        // The top of a door is its window, and the rear door begins at the front one's edge.
        float begins = door == 0 ? 0 : plan.DistanceTo(car.Shape.DoorEnd(0)) - 0.2f;
        // The top corners are at 0.81, so the limit of 0.808 drops them and leaves the shut line
        // open where the window begins.
        car.Bead(car.Body, [.. outline.Where(at => at.Y < 0.808f && at.X > begins)], 0.0055f, ShutLine);

        if (car.Fine)
            car.Pad(car.Body, Paint * 0.5f, 0.002f, 0.03f, Quad.Level(end - 0.26f, end - 0.13f, 0.5f, 0.58f));
        // Chrome wins over plastic when a design has both.
        Finish handle = car.Design.Has(Extras.Chrome) ? Steel : car.Design.Has(Extras.PlasticBumpers) ? Plastic : Paint;
        car.Pad(car.Body, handle, 0.028f, 0.015f, Quad.Level(end - 0.3f, end - 0.09f, 0.53f, 0.565f));
    }

    private static void FitMirror(Fitter car)
    {
        Vector3 root = car.Cabin.Point(new(car.Cabin.Plan.DistanceTo(car.Form.Cabin.Front - 0.5f), 0.07f));
        Vector3 head = root + new Vector3(0.16f, 0.045f, 0);
        Vector3 size = car.Form.IsRugged ? new(0.095f, 0.078f, 0.052f) : new(0.1f, 0.06f, 0.055f);
        Finish shell = car.Design.Has(Extras.PlasticBumpers) ? Plastic
            : car.Design.Has(Extras.ContrastRoof) ? Livery(car.Design.SecondColor)
            : Paint;

        // The mirror hangs off the cabin but takes its surface from the body below it, at the same
        // Z.
        car.Borrow(car.Body, new(car.Body.Plan.DistanceTo(root.Z), 0.7f));
        car.Mesh.Tube([root - new Vector3(0.02f, 0.02f, 0), head - new Vector3(0.02f, 0.035f, 0)], 0.022f, GlossBlack);
        car.Mesh.Ball(head, size, shell, car.Fine ? 15 : 6, square: 0.75f);
        // The glass is centred 0.046 behind the shell's centre and is 0.012 deep either way. It
        // reaches 0.058, just past the shell's own 0.052 or 0.055, and so shows at the back.
        if (car.Fine)
            car.Mesh.Ball(head - new Vector3(0, 0, 0.046f), (size * 0.82f) with { Z = 0.012f }, Steel, 8, square: 0.6f);
    }
}
