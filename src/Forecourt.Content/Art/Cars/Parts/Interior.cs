/*
 * Furnishes the cabin with simple seats and a steering wheel, placed by distances back from the
 * cabin's front. Fit sets Shelter once for everything it builds, puts a seat in each half and adds
 * a second row where there is room. The steering wheel goes to the half that is not right.
 */
using Forecourt.Content.Art.Cars.Designs;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>Seats and steering wheel, as far as they show through the glass.</summary>
internal static class Interior
{
    private const float SeatX = 0.35f, RowSpacing = 0.8f;

    public static void Fit(Fitter car)
    {
        car.Shelter();
        float wheel = car.Form.Cabin.Front - 0.64f, front = wheel - 0.56f;
        FitSeat(car, front);
        // With the offsets above, a rear seat needs more than 1.75 between the cabin's front and
        // the rear of its roof.
        if (front - RowSpacing > car.Form.Cabin.RoofRear - 0.25f && car.Form.Style != BodyStyle.Sports && !car.Form.HasBed)
            FitSeat(car, front - RowSpacing);
        if (car.IsRight)
            return;

        using (car.Mesh.At(new(SeatX, car.Form.Waist.Cowl + 0.01f, wheel), pitch: 20))
        {
            // The last angle equals the first, so the tube closes into a ring.
            Vector3[] ring =
                [.. Steps(0, Tau, car.Fine ? 16 : 8).Select(angle => new Vector3(Cos(angle), Sin(angle), 0) * 0.16f)];
            car.Mesh.Tube(ring, 0.018f, GlossBlack, car.Fine ? 5 : 3);
            car.Mesh.Box(default, new(0.3f, 0.06f, 0.04f), GlossBlack);
        }
    }

    private static void FitSeat(Fitter car, float z)
    {
        const float SeatHeight = 0.6f;
        // The lower of two limits wins, so a low roof pushes the seat down: a cowl at 0.95 allows
        // 0.65, but a roof at 1.3 allows 0.58. The roof is sampled 0.15 further back because the
        // backrest leans that far at its top.
        float cushion = Min(car.Form.Waist.Cowl - 0.3f, car.Shape.RoofHeight(SeatX, z - 0.15f) - SeatHeight - 0.12f);
        Finish cloth = car.Design.SeatColor;
        int sides = car.Fine ? 9 : 6;
        using (car.Mesh.At(new(SeatX, cushion, z), pitch: -14))
        {
            car.Mesh.Ball(new(0, 0.14f, 0), new(0.24f, 0.3f, 0.085f), cloth, sides, square: 0.55f);
            // Its top is 0.52 + 0.08, which is SeatHeight; change them together or the clearance
            // under the roof is wrong.
            car.Mesh.Ball(new(0, 0.52f, 0), new(0.115f, 0.08f, 0.055f), cloth, sides, square: 0.6f);
            if (car.Fine)
                car.Mesh.Ball(new(0, -0.02f, 0.26f), new(0.24f, 0.08f, 0.27f), cloth, sides, square: 0.55f);
        }
    }
}
