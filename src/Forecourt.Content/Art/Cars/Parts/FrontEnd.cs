/*
 * Builds the nose of the car: lamps for the half in hand, then the parts that span the centre
 * line. Fit chooses between a round lamp and a cluster by the number of projectors, and between
 * fog lamps and sports intakes by extras and body style. The bumper, grille and badge cross the
 * centre, so the IsRight guard leaves them to one of the two halves. Chart X is 0 at the middle of
 * the nose. Overlapping pads are given rising lifts off the skin, which decide what lies in front.
 */
using Forecourt.Content.Art.Cars.Designs;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>Headlamps, grille and front bumper.</summary>
internal static class FrontEnd
{
    public static void Fit(Fitter car)
    {
        // A count of zero projectors is what marks a round headlamp.
        if (car.Design.Face.Projectors == 0)
            FitRoundLamp(car);
        else
            FitLampCluster(car);

        if (car.Design.Has(Extras.FogLamps))
        {
            // The black surround lifts 0.006 and the lamp 0.012, so the lamp stands in front of
            // its surround.
            car.Pad(
                car.Body, Plastic, 0.006f, 0.03f, new(new(0.6f, 0.1f), new(0.86f, 0.1f), new(0.9f, 0.27f), new(0.66f, 0.23f)));
            car.Pad(
                car.Body, Lamp, 0.012f, 0.02f,
                new(new(0.69f, 0.14f), new(0.82f, 0.14f), new(0.83f, 0.19f), new(0.7f, 0.185f)));
        }
        else if (car.Form.Style == BodyStyle.Sports)
        {
            car.Pad(
                car.Body, Darkness, 0.006f, 0.03f, new(new(0.6f, 0.08f), new(1, 0.08f), new(1.04f, 0.36f), new(0.56f, 0.3f)));
            car.Bead(
                car.Body, [new(0.64f, 0.27f), new(0.8f, 0.29f), new(0.98f, 0.32f), new(0.96f, 0.13f)], 0.008f, Lamp, 0.01f);
        }

        if (!car.IsRight)
            return;

        FitBumper(car);
        // Without a grille the badge sits straight on the skin; otherwise FitGrille places it,
        // further out, in front of the bars.
        if (car.Design.Face.GrilleHalfWidth > 0)
            FitGrille(car);
        else
            car.Badge(new(0, 0.6f), 0.002f);
    }

    private static void FitRoundLamp(Fitter car)
    {
        Face face = car.Design.Face;
        Vector2 at = new(face.GrilleHalfWidth + (car.Form.IsRugged ? 0.17f : 0.24f), face.LampLow + 0.1f);
        const float Radius = 0.092f;
        using (car.Upon(at, 0.018f))
        {
            // The numbers are pairs of radius and height. The bezel starts 0.07 back, and with the
            // 0.018 lift that is 0.052 behind the skin, so its rim stays closed where the wing
            // curves away.
            car.Mesh.Lathe(Plastic, car.Fine ? 14 : 7, Radius + 0.026f, -0.07f, Radius + 0.02f, 0, Radius - 0.01f, 0.003f);
            car.RoundLamp(Radius);
        }
        // It starts 0.17 from the lamp's centre, clear of the bezel's radius of 0.118.
        car.Pad(car.Body, Amber, 0.014f, 0.02f, Quad.Level(at.X + 0.17f, at.X + 0.3f, at.Y - 0.07f, at.Y));
    }

    private static void FitLampCluster(Fitter car)
    {
        Face face = car.Design.Face;
        bool upright = car.Form.Squareness > 4.5f;
        float low = face.LampLow, high = upright ? 0.63f : 0.665f, sweep = upright ? 0.01f : 0.075f;
        // The lamp begins at least 0.05 outside the grille and not nearer the centre than 0.44.
        // More than two projectors get a fixed width of 0.64 instead of the fixed outer end.
        float inner = Max(face.GrilleHalfWidth + 0.05f, 0.44f), outer = face.Projectors > 2 ? inner + 0.64f : 1.01f;
        Quad housing = new(
            new(inner - 0.02f, low), new(outer - 0.06f, low + sweep * 0.5f),
            new(outer + sweep, high + sweep * 0.35f), new(inner + 0.03f, high - sweep * 0.6f));
        car.Pad(car.Body, face.Projectors == 1 ? new(0x4c5666, Gloss: 1, Metal: 0.3f) : GlossBlack, 0.008f, 0.035f, housing);

        float spacing = face.Projectors > 2 ? 0.125f : 0.155f, first = face.Projectors == 1 ? 0.2f : 0.115f;
        for (int i = 0; i < face.Projectors; i++)
        {
            // Turns a distance along the nose into a fraction of the housing. With three
            // projectors the divisor is 0.66, which puts them at about 0.17, 0.36 and 0.55, short
            // of the indicator that starts near 0.8.
            float along = (first + i * spacing) / (outer - inner + 0.02f);
            // The housing is slanted, so the height free for a projector is measured on the skin
            // at its own place. The smaller of the two limits sets the radius: a spacing of 0.125
            // allows 0.047, but a room of 0.1 cuts that to 0.034.
            float room = Vector3.Distance(car.Body.Point(housing.At(along, 0.1f)), car.Body.Point(housing.At(along, 1)));
            using (car.Upon(housing.At(along, 0.5f), car.Fine ? 0.008f : 0.014f))
                car.RoundLamp(Min(spacing * 0.375f, room * 0.42f - 0.008f));
        }

        // Given in fractions of the housing, so the indicator follows its sweep and slant.
        Quad indicator =
            new(housing.At(0.8f, 0.3f), housing.At(0.94f, 0.3f), housing.At(0.94f, 0.82f), housing.At(0.78f, 0.82f));
        car.Pad(car.Body, Amber, 0.016f, 0.015f, indicator);
        if (car.Design.Has(Extras.LightStrips))
            car.Bead(car.Body, [.. Steps(0.06f, 0.92f, 6).Select(along => housing.At(along, 0.09f))], 0.008f, Lamp, 0.009f);
    }

    private static void FitBumper(Fitter car)
    {
        Face face = car.Design.Face;
        // The plan distance to the front edge of the front arch. Minus and plus this value wrap a
        // band round the nose from wheel to wheel.
        float reach = car.Body.Plan.DistanceTo(car.Shape.Axle + car.Shape.ArchRadius);
        bool plastic = car.Design.Has(Extras.PlasticBumpers);
        car.Band(Plastic, 0.022f, -reach, reach, -0.02f, car.Form.IsRugged ? 0.1f : 0.045f);
        if (plastic)
            car.Band(Plastic * 1.25f, 0.026f, 0.03f - reach, reach - 0.03f, 0.21f, 0.345f);

        // The intake's top depends on what is above it: 0.19 stays below the plastic bumper that
        // starts at 0.21, while a missing or high grille leaves room for a taller mouth.
        float mouth = plastic ? 0.19f : face.GrilleHalfWidth == 0 ? 0.4f : face.GrilleLow > 0.45f ? 0.37f : 0.25f;
        car.Pad(
            car.Body, Darkness, 0.004f, 0.05f,
            new(new(-0.54f, 0.075f), new(0.54f, 0.075f), new(0.46f, mouth), new(-0.46f, mouth)));
        // The detail test is part of the loop condition, so a coarse car gets no slats. A mouth of
        // 0.25 gets three, at 0.12, 0.165 and 0.21.
        for (float height = 0.12f; height < mouth - 0.02f && car.Fine; height += 0.045f)
            car.Bead(car.Body, car.Across(0, 0.46f, height), 0.006f, Plastic, 0.006f);

        if (car.Form.IsRugged && !plastic)
            car.Band(SatinSteel, 0.035f, -0.42f, 0.42f, -0.02f, 0.085f);
    }

    private static void FitGrille(Fitter car)
    {
        var (half, low, uprights) =
            (car.Design.Face.GrilleHalfWidth, car.Design.Face.GrilleLow, car.Design.Face.GrilleUprights);
        const float High = 0.6f;
        bool chrome = car.Design.Has(Extras.Chrome);
        // The lower edge is 0.05 shorter at both ends than the upper one.
        Quad opening = new(new(0.05f - half, low), new(half - 0.05f, low), new(half, High), new(-half, High));
        car.Pad(car.Body, Darkness, 0.005f, 0.03f, opening);

        Vector2[] frame = Polygon.Rounded(
            car.Fine ? 0.1f : 0.2f,
            new(opening.LowStart, 0.04f), new(opening.LowEnd, 0.04f), new(opening.HighEnd, 0.03f), new(opening.HighStart, 0.03f));
        // The first point is repeated to close the frame.
        car.Bead(car.Body, [.. frame, frame[0]], chrome ? 0.014f : 0.01f, chrome ? Steel : Seal, 0.006f);

        Finish bars = car.Design.Has(Extras.PlasticBumpers) ? Plastic * 1.7f : SatinSteel;
        // Dividing by one more than the count leaves equal gaps at the sides too: three uprights
        // stand at 0.25, 0.5 and 0.75, and zero gives none.
        for (int i = 1; i <= uprights; i++)
            car.Bead(car.Body, [.. Steps(0, 1, 2).Select(up => opening.At(i / (uprights + 1f), up))], 0.009f, bars, 0.009f);
        // Eight or more uprights fill the grille on their own, so cross bars are left out.
        for (float height = low + 0.05f; height < High - 0.03f && uprights < 8; height += 0.055f)
            car.Bead(car.Body, car.Across(0, half - 0.04f, height), 0.009f, bars, 0.008f);
        car.Badge(new(0, (low + High) / 2), 0.02f);
    }
}
