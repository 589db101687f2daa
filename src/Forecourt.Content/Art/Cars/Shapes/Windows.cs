/*
 * Lays out rounded outlines for the windscreen, side and rear glass once, in the constructor, from
 * pillar positions that the car's form gives along the cabin's plan. RearCorner has to be set
 * before SideEnd, which is measured back from it. Distance then picks one outline by X alone,
 * changing over at FrontPillar and RearCorner, and measures to that one.
 */
namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>The outlines of the panes on the cabin's chart. The two screens reach round to the car's left.</summary>
internal sealed class Windows
{
    public const float Sill = 0.055f, Head = 0.53f;

    public Windows(CarShape shape, bool fine)
    {
        var (form, plan) = (shape.Form, shape.Cabin.Plan);
        FrontPillar = plan.DistanceTo(form.Cabin.Front - (form.IsRugged ? 0.13f : 0.19f));
        RearCorner = plan.DistanceTo(form.Cabin.Rear + (form.HasBed ? 0.07f : 0.17f));
        SideEnd = RearCorner - 0.12f - form.RearPillar;

        // The rear screen is symmetrical about the middle of the tail, at plan.Length: with a
        // length of 5 and rear at 4.2, farRear is 5.8.
        float step = fine ? 0.1f : 0.22f, front = FrontPillar, rear = RearCorner + 0.07f, farRear = 2 * plan.Length - rear;
        Windscreen = Polygon.Rounded(
            step,
            new(0.05f - front, 0.04f, 0.05f), new(front - 0.05f, 0.04f, 0.05f),
            new(front - 0.06f, Head, 0.08f), new(0.06f - front, Head, 0.08f));
        Side = Polygon.Rounded(
            step,
            new(front + 0.06f, Sill, 0.03f), new(SideEnd - 0.1f, Sill, 0.1f), new(SideEnd + 0.03f, 0.2f, 0.06f),
            new(SideEnd, Head, 0.17f), new(front + 0.08f, Head, 0.14f));
        Rear = Polygon.Rounded(
            step, new(rear, 0.11f, 0.07f), new(farRear, 0.11f, 0.07f), new(farRear, 0.5f, 0.08f), new(rear, 0.5f, 0.08f));
    }

    public float FrontPillar { get; }
    public float SideEnd { get; }
    public float RearCorner { get; }
    public Vector2[] Windscreen { get; }
    public Vector2[] Side { get; }
    public Vector2[] Rear { get; }

    /// <summary>To the nearest pane; negative on glass.</summary>
    public float Distance(Vector2 at) =>
        Polygon.Distance(at.X < FrontPillar ? Windscreen : at.X < RearCorner ? Side : Rear, at);
}
