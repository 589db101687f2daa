/*
 * Builds the unpainted parts that move with the bonnet, for one side of the car. Fit lays a lining
 * under the skin, adds ribs to the fine mesh and ends with the scoop if the design has one. The
 * order matters: Shelter keeps the lining and ribs clean, and the scoop's Borrow then replaces
 * that setting.
 */
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using Forecourt.Content.Art.Site.Kit;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>What opens with the bonnet but is not painted: its underside, its ribs and a scoop.</summary>
internal static class BonnetTrim
{
    public static void Fit(Fitter car)
    {
        CarShape shape = car.Shape;
        Shell body = car.Body;
        Finish inner = new(car.Design.Color * 0.85f, Gloss: 0.3f);
        float[] rows = car.Fine
            ? [CarShape.BonnetEdge, CarShape.Deck, 0.95f, 1.1f, 1.25f, body.Span]
            : [CarShape.BonnetEdge, 1, body.Span];
        car.Shelter();
        // The trim function is zero along the bonnet's rear edge and positive ahead of it. The
        // negative lift and reversed normal make this a surface just below the skin that faces the
        // engine.
        car.Mesh.Trimmed(
            body.Columns(1.15f, car.Fine),
            rows,
            at => body.Point(at).Z - shape.BonnetRear(body.Point(at).X),
            at => car.Mesh.Add(body.Lifted(at, -0.009f), -body.Normal(at), inner));

        if (car.Fine)
            FitRibs(car, inner);
        if (car.Design.Has(Extras.Scoop) && car.IsRight)
            FitScoop(car);
    }

    private static void FitRibs(Fitter car, Finish finish)
    {
        CarShape shape = car.Shape;
        car.Mesh.Sheet(6, 6, (column, row) => Under(new(column / 5f, row / 5f), 0.024f), new(0x4b4f58));
        // Pairing each point with the next gives four ribs: the rear edge, the outer side, the
        // front edge and a diagonal back from the centreline.
        Vector2[] frame = [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0.9f, 0)];
        foreach (var (from, to) in frame.Zip(frame.Skip(1)))
            car.Mesh.Tube([.. Steps(0, 1, 5).Select(t => Under(Lerp(from, to, t), 0.032f))], 0.016f, finish);

        Vector3 Under(Vector2 share, float drop)
        {
            // A share of 0 is the centreline across and the rear edge along; the panel narrows
            // from 0.6 to 0.47 of the half width towards the nose.
            float x = share.X * Lerp(0.6f, 0.47f, share.Y) * shape.HalfWidth;
            float z = Lerp(shape.BonnetRear(x) + 0.07f, shape.HalfLength - 0.42f - x * x * 0.3f, share.Y);
            return new(x, shape.DeckHeight(x, z) - drop, z);
        }
    }

    private static void FitScoop(Fitter car)
    {
        float z = car.Shape.EngineTop.Z;
        car.Borrow(car.Body, new(car.Body.Plan.DistanceTo(z), 1.2f));
        using var scoop = car.Mesh.At(new(0, car.Shape.DeckHeight(0, z) + 0.012f, z), pitch: -2);
        car.Mesh.Box(default, new(0.5f, 0.075f, 0.46f), Livery(car.Design.SecondColor), bevel: 0.03f);
        // The mouth's front face is at 0.226 + 0.006 = 0.232, just proud of the scoop's at 0.23,
        // so it is not buried.
        car.Mesh.Box(new(0, 0.004f, 0.226f), new(0.42f, 0.032f, 0.012f), Darkness);
    }
}
