/*
 * Closes the holes in the car's skin with inner surfaces, so that one cannot look through the
 * shell. Fit makes the engine well, the cabin and, where there is one, the load bed; FitFloorPan
 * is a separate entry point. The three recesses follow one pattern: trace half an outline from
 * centre line to centre line, then hand it to Tub, which drops walls with Wall and fans a floor.
 * The outlines come from the same shape and chart functions as the body, which keeps the edges
 * together.
 */
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>What closes the openings in the skin: the floor pan, the engine well, the cabin and the load bed.</summary>
internal static class Recesses
{
    public const float WellHalfWidth = 0.5f, WellDepth = 0.36f;

    private static readonly Finish Carpet = new(0x43464e), Headlining = new(0x6d6a68), Firewall = new(0x4b4f58);

    public static void Fit(Fitter car)
    {
        FitEngineWell(car);
        FitCabin(car);
        if (car.Form.HasBed)
            FitBed(car);
    }

    public static void FitFloorPan(Fitter car)
    {
        // It follows the sill, but keeps clear of the wheels.
        CarShape shape = car.Shape;
        Vector3[] sill = [.. car.Body.Columns(1.15f, car.Fine).Select(u => car.Body.Point(new(u, 0)))];
        // Taking the absolute Z first tests a point against both axles at once.
        Vector3[] edge = [.. sill.Where(point => Abs(Abs(point.Z) - shape.Axle) > shape.ArchRadius)];
        // Sorting from front to rear threads the notch points in among the sill points, so the
        // edge is one line that the lattice can follow.
        edge = [.. edge.Concat(Cutaway(shape.Axle)).Concat(Cutaway(-shape.Axle)).OrderByDescending(point => point.Z)];
        car.Shelter();
        // Row 0 multiplies X by zero and so lies on the centre line; row 1 is the edge itself.
        car.Mesh.Lattice(
            edge.Length, 2, (step, row) => car.Mesh.Add(edge[step] with { X = edge[step].X * row }, Vector3.Down, Darkness));

        IEnumerable<Vector3> Cutaway(float axle)
        {
            float floor = car.Form.Waist.Floor;
            // Half the width of the wheel opening at floor height, by Pythagoras: a radius of 0.4
            // and a hub 0.15 above the floor give the root of 0.1521 - 0.0225, which is 0.36. The
            // hub's height above the floor must not exceed the reduced radius, or the root is NaN.
            float reach = Sqrt(Square(shape.ArchRadius - 0.01f) - Square(car.Design.WheelRadius - floor));
            foreach (float z in (float[])[axle + reach, axle - reach])
            {
                yield return car.Body.Point(shape.Locate(z, floor)) with { Z = z };
                // Moved a hundredth of the way to the axle, so that the sort puts the inner points
                // between the two sill points. With equal Z the rear pair would stay in the order
                // yielded, and the edge would cross itself.
                yield return new(Flank.ArchBack, floor, Lerp(z, axle, 0.01f));
            }
        }
    }

    private static void FitEngineWell(Fitter car)
    {
        CarShape shape = car.Shape;
        float edgeX = car.Body.Point(new(car.Body.Plan.DistanceTo(car.Form.Cabin.Front), CarShape.BonnetEdge)).X;
        float corner = car.Body.Plan.DistanceTo(shape.BonnetRear(edgeX));
        // From the nose along the bonnet's edge to its rear corner, then back to the centre line.
        // The second run skips its first point, which would repeat the corner.
        Vector3[] rim =
        [
            .. Steps(0, corner, car.Fine ? 26 : 10).Select(u => car.Body.Point(new(u, CarShape.BonnetEdge))),
            .. Steps(edgeX, 0, 7)[1..].Select(x => new Vector3(x, shape.DeckHeight(x, shape.BonnetRear(x)), shape.BonnetRear(x))),
        ];
        car.Shelter();
        car.Mesh.Tube(rim, 0.006f, new(car.Design.Color * 0.25f), car.Fine ? 4 : 3);

        // A painted ledge covers the wheels; the well itself lies between them.
        float firewall = shape.BonnetRear(0) + 0.01f, front = firewall + shape.WellLength - 0.05f;
        Vector3[] lip = [.. rim.Select(point => point with { Y = point.Y - 0.03f })];
        // Made point by point from the lip, so the counts match as Wall needs. X is scaled so that
        // the corner at edgeX lands on WellHalfWidth, and Z is held between the firewall and the
        // front of the well.
        Vector3[] mouth =
        [
            .. lip.Select(point =>
                new Vector3(point.X * WellHalfWidth / edgeX, point.Y - 0.005f, Clamp(point.Z - 0.04f, firewall, front))),
        ];
        Finish innerWing = new(car.Design.Color * 0.5f, Gloss: 0.3f);
        Wall(car, rim, lip, innerWing);
        Wall(car, lip, mouth, innerWing);
        Tub(car, mouth, shape.EngineTop.Y - WellDepth, Firewall);
        // Placed 0.42 of the way from the well's side to the bonnet's edge, and so on the ledge.
        if (car.Fine)
            FitStrutMount(car, new(Lerp(WellHalfWidth, edgeX, 0.42f), firewall + 0.22f));
    }

    private static void FitStrutMount(Fitter car, Vector2 at)
    {
        Vector3 onLedge = new(at.X, car.Shape.DeckHeight(car.Shape.HalfWidth - 0.15f, at.Y) - 0.04f, at.Y);
        using var mount = car.Mesh.At(onLedge);
        car.Mesh.Lathe(Plastic, 12, 0.085f, -0.02f, 0.075f, 0.014f, 0.03f, 0.02f, 0, 0.02f);
        car.Mesh.Cylinder(default, 0.018f, 0.032f, Steel, 6);
        // The first angle is dropped because it is the same as the last, which leaves three studs
        // a third of a turn apart.
        foreach (float angle in Steps(0, Tau, 3)[1..])
            car.Mesh.Cylinder(new Vector3(Cos(angle), 0, Sin(angle)) * 0.055f, 0.009f, 0.026f, Steel, 5);
    }

    private static void FitCabin(Fitter car)
    {
        Shell cabin = car.Cabin;
        float cowl = car.Form.Waist.Cowl, dashboard = car.Form.Cabin.Front - 0.5f;
        Vector3[] rim = [.. Steps(0, cabin.End, car.Fine ? 24 : 12).Select(u => cabin.Point(new(u, 0.015f)))];
        Tub(car, rim, cowl - 0.4f, Carpet, narrowing: 0.85f);
        Vector3[] shelf = [.. Steps(0, cabin.Plan.DistanceTo(dashboard), 8).Select(u => cabin.Point(new(u, 0.02f)))];
        car.Mesh.Fan(Vector3.Up, Plastic with { Gloss = 0 }, [new(0, cowl + 0.05f, dashboard), .. shelf]);
        // Centred at half its width, so the box ends on the centre line and meets its other half
        // there.
        car.Mesh.Box(new(0.33f, cowl - 0.15f, dashboard + 0.08f), new(0.66f, 0.36f, 0.16f), Plastic);

        // The pillar positions join the regular columns, so the mesh has edges there, and the list
        // is sorted again because they are appended at its end.
        float[] columns =
            [.. cabin.Columns(1.05f, fine: false).Append(car.Windows.FrontPillar).Append(car.Windows.RearCorner).Order()];
        float[] rows = car.Fine
            ? [0, 0.2f, 0.48f, 0.58f, CarShape.RoofEdge, cabin.Span]
            : [0, 0.3f, 0.58f, CarShape.RoofEdge, cabin.Span];
        // The lining lies 0.02 inside the cabin's skin with its normals reversed to face the
        // seats, and is trimmed by the window distance so that the glass stays open.
        car.Mesh.Trimmed(
            columns, rows, car.Windows.Distance, at => car.Mesh.Add(cabin.Lifted(at, -0.02f), -cabin.Normal(at), Headlining));
    }

    private static void FitBed(Fitter car)
    {
        CarShape shape = car.Shape;
        // Wheel radius plus arch radius is the top of the wheel opening, so the bed's floor clears
        // the housings by 0.03.
        float floor = car.Design.WheelRadius + shape.ArchRadius + 0.03f, start = car.Body.Plan.DistanceTo(shape.BedFront);
        Vector3[] rim =
        [
            .. Steps(0, 0.6f, 2).Select(x => new Vector3(x, shape.DeckHeight(x, shape.BedFront), shape.BedFront)),
            .. Steps(start, car.Body.End, 18).Select(u => car.Body.Point(new(u, CarShape.Deck))),
        ];
        car.Borrow(car.Body, new(start + 0.6f, 0.7f));
        car.Mesh.Tube(rim, 0.028f, Plastic, car.Fine ? 6 : 4);
        // Comes after the rail, which takes its surface from the body, and before the tub, which
        // is inside.
        car.Shelter();
        Tub(car, rim, floor, Plastic * 1.3f);

        // The bed from its front to the tail, less 0.3: the ribs start 0.04 behind the front and
        // end 0.26 short of the tail. The loop sets four, at 0.08, 0.24, 0.4 and 0.56.
        float length = shape.HalfLength + shape.BedFront - 0.3f;
        for (float x = 0.08f; x < 0.65f && car.Fine; x += 0.16f)
            car.Mesh.Box(new(x, floor + 0.01f, shape.BedFront - 0.04f - length / 2), new(0.07f, 0.025f, length), Carpet);
    }

    /// <summary>Walls and a floor under half an outline, which runs from the centre line to the centre line.</summary>
    private static void Tub(Fitter car, Vector3[] rim, float floor, Finish finish, float narrowing = 1)
    {
        Vector3[] foot = [.. rim.Select(point => new Vector3(point.X * narrowing, floor, point.Z))];
        Wall(car, rim, foot, finish);
        // The first and last points are on the centre line, so their midpoint is a hub from which
        // the fan covers half the floor.
        car.Mesh.Fan(Vector3.Up, Plastic, [(foot[0] + foot[^1]) / 2, .. foot]);
    }

    /// <summary>
    /// Joins the outlines index by index, so bottom needs at least as many points as top, in the
    /// same order.
    /// </summary>
    private static void Wall(Fitter car, Vector3[] top, Vector3[] bottom, Finish finish) =>
        car.Mesh.Sheet(top.Length, 2, (step, row) => row == 0 ? top[step] : bottom[step], finish);
}
