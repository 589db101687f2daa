using Forecourt.Content.Art.Cars.Designs;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>Tail lamps, boot lid, rear bumper and exhausts.</summary>
internal static class RearEnd
{
    public static void Fit(Fitter car)
    {
        float end = car.Body.End;
        FitLamp(car);
        Vector2[] lid =
        [
            .. Steps(end, end - 0.55f, 5).Select(u => new Vector2(u, 0.36f)),
            .. Steps(0.38f, car.Form.HasBed ? 0.79f : 0.49f, 4).Select(height => new Vector2(end - 0.58f, height)),
        ];
        car.Bead(car.Body, lid, 0.005f, ShutLine);
        if (car.IsRight || car.Design.Has(Extras.TwinExhausts))
            FitExhaust(car);
        if (!car.IsRight)
            return;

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

    private static void FitLamp(Fitter car)
    {
        var (width, low) = car.Form.HasBed ? (0.66f, 0.38f) : car.Form.IsRugged ? (0.52f, 0.47f) : (0.42f, 0.49f);
        float inner = car.Body.End - width, outer = car.Body.End - car.Shape.HalfWidth - 0.13f;
        Quad lens = new(new(outer, low + 0.03f), new(inner, low), new(inner, 0.62f), new(outer - 0.05f, 0.63f));
        Vector2 margin = new(0.016f, 0.012f), crossed = new(margin.X, -margin.Y);
        car.Pad(
            car.Body, GlossBlack, 0.006f, 0.035f,
            new(lens.LowStart - margin, lens.LowEnd + crossed, lens.HighEnd + margin, lens.HighStart - crossed));
        car.Pad(car.Body, Red, 0.016f, 0.03f, lens);
        car.Pad(
            car.Body, Lamp with { Glow = 0.2f }, 0.021f, 0.012f,
            Quad.Level(inner - 0.18f, inner - 0.04f, low + 0.028f, low + 0.06f));
        car.Pad(car.Body, Amber, 0.021f, 0.012f, Quad.Level(inner - 0.33f, inner - 0.2f, low + 0.036f, low + 0.068f));
    }

    private static void FitExhaust(Fitter car)
    {
        Vector2 at = new(car.Body.End - 0.5f, 0.05f);
        float radius = car.Design.Has(Extras.TwinExhausts) ? 0.047f : 0.032f, bore = radius - 0.008f;
        int sides = car.Fine ? 10 : 6;
        car.Borrow(car.Body, at);
        using (car.Mesh.At(car.Body.Point(at) + new Vector3(0, 0, 0.05f), pitch: -90))
        {
            car.Mesh.Lathe(Steel, sides, radius, 0, radius, 0.13f, radius, 0.13f, bore, 0.13f);
            car.Mesh.Lathe(Darkness, sides, bore, 0.13f, 0, 0.11f);
        }
    }
}
