/*
 * Builds the tail of the car: lamps, shut lines, exhausts, bumper and badge. A hatchback first
 * finds the side edge of its tailgate, which then places both the shut line and the corner lamps;
 * other styles get wide lamps and a lid outline, taller for a load bed. What spans the centre line
 * follows the IsRight guard. The middle of the tail is Body.End on the chart, so smaller values
 * lead round the corner to the flank and larger ones cross to the other side.
 */
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>Tail lamps, boot lid or tailgate, rear bumper and exhausts.</summary>
internal static class RearEnd
{
    public static void Fit(Fitter car)
    {
        float end = car.Body.End;
        if (car.Form.Style == BodyStyle.Hatchback)
        {
            float gate = TailgateEdge(car);
            FitTailgate(car, gate);
            FitCornerLamp(car, gate);
        }
        else
        {
            FitLamp(car);
            // Half the lid's outline: outwards from the centre line at 0.36, then up the side. The
            // step from 0.55 to 0.58 cuts the corner.
            Vector2[] lid =
            [
                .. Steps(end, end - 0.55f, 5).Select(u => new Vector2(u, 0.36f)),
                .. Steps(0.38f, car.Form.HasBed ? 0.79f : 0.49f, 4).Select(height => new Vector2(end - 0.58f, height)),
            ];
            car.Bead(car.Body, lid, 0.005f, ShutLine);
        }

        // A single exhaust belongs to the right half; twin ones pass this test on both.
        if (car.IsRight || car.Design.Has(Extras.TwinExhausts))
            FitExhaust(car);
        if (!car.IsRight)
            return;

        // The distance from the tail's centre to the back of the rear arch, stretched by 0.01 to
        // tuck the band under the arch. With an end of 5 and the arch at 4.1 it is 0.9, and the
        // band runs from 4.1 to 5.9.
        float reach = end - car.Body.Plan.DistanceTo(0.01f - car.Shape.Axle - car.Shape.ArchRadius);
        car.Band(Plastic, 0.022f, end - reach, end + reach, -0.02f, 0.14f);
        if (car.Design.Has(Extras.PlasticBumpers))
            car.Band(Plastic * 1.25f, 0.026f, end - reach + 0.03f, end + reach - 0.03f, 0.2f, 0.33f);
        else if (car.Form.HasBed)
            car.Band(Steel, 0.04f, end - 1.05f, end + 1.05f, 0.15f, 0.3f);

        if (car.Design.Has(Extras.LightStrips) && !car.Form.HasBed)
            car.Bead(car.Body, car.Across(end, 0.45f, 0.61f), 0.011f, Red, 0.006f);
        car.Badge(new(end, 0.545f), 0.002f);
    }

    /// <summary>Where on the body's chart the tailgate's side edge rises to meet the rear pillar.</summary>
    private static float TailgateEdge(Fitter car)
    {
        float pillar = car.Cabin.Point(new(car.Windows.RearCorner + 0.02f, 0)).X, end = car.Body.End;
        // Body and cabin have separate charts, so the matching place is searched for: 61 samples,
        // 0.02 apart over the last 1.2 of the deck line, and the one whose X is nearest the
        // pillar's is taken.
        float under = Steps(end - 1.2f, end, 60).MinBy(u => Abs(car.Body.Point(new(u, CarShape.Deck)).X - pillar));

        // A little inside the pillar, so that the lamps beside it face backwards.
        return under + 0.12f;
    }

    /// <summary>
    /// A hatchback's tailgate is hinged at the roof: its shut line runs under the plate, up beside the lamps and the
    /// rear pillar, and across above the rear window.
    /// </summary>
    private static void FitTailgate(Fitter car, float gate)
    {
        // The 0.02 is the same offset that TailgateEdge measures the pillar with; keep them equal
        // so that the line's two parts belong together.
        float end = car.Body.End, pillar = car.Windows.RearCorner + 0.02f;
        (Shell, Vector2)[] line =
        [
            .. Steps(end, gate + 0.04f, 5).Select(u => (car.Body, new Vector2(u, 0.36f))),
            .. Steps(0.38f, CarShape.Deck, 6).Select(height => (car.Body, new Vector2(gate, height))),
            .. Steps(0, 0.58f, 6).Select(height => (car.Cabin, new Vector2(pillar, height))),
            .. Steps(pillar + 0.04f, car.Cabin.End, 6).Select(u => (car.Cabin, new Vector2(u, 0.61f))),
        ];
        // One bead runs over both shells, so the points must stay in order along the line, from
        // the centre line below to the centre line above.
        car.Bead(line, 0.005f, ShutLine);
        if (!car.Fine || !car.IsRight)
            return;

        // Its wiper rests along the foot of the rear window.
        Vector2[] arm = [new(car.Cabin.End, 0.14f), new(car.Cabin.End - 0.2f, 0.15f), new(car.Cabin.End - 0.4f, 0.17f)];
        car.Shelter();
        car.Mesh.Tube([.. arm.Select(at => car.Cabin.Lifted(at, 0.018f))], 0.007f, Darkness, 4);
    }

    /// <summary>Small upright lamps in the corners, beside the tailgate.</summary>
    private static void FitCornerLamp(Fitter car, float gate)
    {
        const float Low = 0.33f, High = 0.74f;
        // The lamp stops 0.035 short of the shut line and spreads 0.24 from there towards the
        // flank.
        float inner = gate - 0.035f, outer = inner - 0.24f;
        FitLens(
            car, new(new(outer, Low), new(inner, Low + 0.02f), new(inner, High), new(outer + 0.04f, High - 0.03f)),
            0.014f, 0.04f,
            reversing: Quad.Level(outer + 0.035f, inner - 0.03f, Low + 0.045f, Low + 0.1f),
            indicator: Quad.Level(outer + 0.035f, inner - 0.03f, Low + 0.13f, Low + 0.18f));
    }

    private static void FitLamp(Fitter car)
    {
        var (width, low) = car.Form.HasBed ? (0.66f, 0.38f) : car.Form.IsRugged ? (0.52f, 0.47f) : (0.42f, 0.49f);
        // Going 0.13 further than half the car's width takes the lens round the corner onto the
        // flank.
        float inner = car.Body.End - width, outer = car.Body.End - car.Shape.HalfWidth - 0.13f;
        FitLens(
            car, new(new(outer, low + 0.03f), new(inner, low), new(inner, 0.62f), new(outer - 0.05f, 0.63f)),
            0.016f, 0.03f,
            reversing: Quad.Level(inner - 0.18f, inner - 0.04f, low + 0.028f, low + 0.06f),
            indicator: Quad.Level(inner - 0.33f, inner - 0.2f, low + 0.036f, low + 0.068f));
    }

    /// <summary>A red lens in a black surround, with a reversing lamp and an indicator set into it.</summary>
    private static void FitLens(Fitter car, Quad lens, float surround, float rounding, Quad reversing, Quad indicator)
    {
        // The margin with its height reversed. Adding or subtracting the two pushes all four
        // corners outwards, so the surround shows along every edge of the lens.
        Vector2 margin = new(surround, 0.012f), crossed = new(margin.X, -margin.Y);
        car.Pad(
            car.Body, GlossBlack, 0.006f, 0.035f,
            new(lens.LowStart - margin, lens.LowEnd + crossed, lens.HighEnd + margin, lens.HighStart - crossed));
        // Lifts of 0.006, 0.016 and 0.021 stack the surround, the lens and the two inset lamps in
        // that order.
        car.Pad(car.Body, Red, 0.016f, rounding, lens);
        car.Pad(car.Body, Lamp with { Glow = 0.2f }, 0.021f, 0.012f, reversing);
        car.Pad(car.Body, Amber, 0.021f, 0.012f, indicator);
    }

    private static void FitExhaust(Fitter car)
    {
        Vector2 at = new(car.Body.End - 0.5f, 0.05f);
        float radius = car.Design.Has(Extras.TwinExhausts) ? 0.047f : 0.032f, bore = radius - 0.008f;
        int sides = car.Fine ? 10 : 6;
        car.Borrow(car.Body, at);
        // The pitch turns the lathe's axis towards the rear. The pipe starts 0.05 inside the skin
        // and is 0.13 long, so about 0.08 of it sticks out.
        using (car.Mesh.At(car.Body.Point(at) + new Vector3(0, 0, 0.05f), pitch: -90))
        {
            car.Mesh.Lathe(Steel, sides, radius, 0, radius, 0.13f, radius, 0.13f, bore, 0.13f);
            // A shallow dark cone, 0.02 deep, closes the bore, so the pipe looks hollow without an
            // inner wall.
            car.Mesh.Lathe(Darkness, sides, bore, 0.13f, 0, 0.11f);
        }
    }
}
