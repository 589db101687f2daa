using Forecourt.Content.Art.Cars.Designs;

namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>
/// A car's two lofts, standing on the ground. Every detail is placed on their charts, so it fits every model.
/// </summary>
internal sealed class CarShape
{
    public const int AtlasSize = 512;

    // Heights on the body's chart: the wall ends, the bonnet begins, the shoulder has rolled over, the centre line.
    public const float Wall = 0.6f, BonnetEdge = 0.77f, Deck = 0.8f, BodySpine = 1.5f;

    // Heights on the cabin's chart: the glass ends, the roof has rolled over, the centre line.
    public const float Eaves = 0.56f, RoofEdge = 0.7f, CabinSpine = 1.15f;

    /// <summary>How far back from the nose, and in from the tail, the body's corners round off seen from above.</summary>
    public const float NoseDepth = 0.62f, TailDepth = 0.5f;

    private const float Shoulder = 0.115f;

    // How far the side, the front and the back lie inside the plan, by height on the chart.
    private static readonly Profile SideInset = new(
        0, 0.05f, 0.05f, 0.012f, 0.11f, 0.03f, 0.16f, 0.044f, 0.25f, 0.03f, 0.36f, 0.006f,
        0.44f, -0.004f, 0.48f, 0.006f, 0.53f, 0.022f, 0.6f, 0.04f, 0.8f, 0.06f);

    private static readonly Profile FrontInset = new(
        0, 0.06f, 0.05f, 0.02f, 0.2f, 0.005f, 0.3f, 0, 0.35f, 0.018f, 0.42f, 0.035f, 0.6f, 0.09f, 0.8f, 0.15f);

    private static readonly Profile BackInset = new(
        0, 0.15f, 0.08f, 0.05f, 0.2f, 0.005f, 0.29f, 0, 0.34f, 0.04f, 0.42f, 0.052f, 0.6f, 0.06f, 0.8f, 0.08f);

    private readonly Profile _waistline;

    public CarShape(CarDesign design)
    {
        Design = design;
        var (waist, cabin) = (Form.Waist, Form.Cabin);
        _waistline = new(
            -HalfLength, waist.Tail - 0.02f, -Axle, waist.Haunch, cabin.Front - 0.2f, waist.Cowl,
            HalfLength - 0.7f, Lerp(waist.Nose, waist.Cowl, 0.68f), HalfLength, waist.Nose - 0.02f);

        var bodyPlan = new Plan(HalfWidth, HalfLength, -HalfLength, NoseDepth, TailDepth, Form.Squareness);
        var cabinPlan =
            new Plan(HalfWidth - Shoulder, cabin.Front, cabin.Rear, 0.42f, Form.HasBed ? 0.2f : 0.4f, Form.Squareness);
        float width = AtlasSize - AtlasStrips.Spacing;
        float perHeight = (AtlasSize - 4 * AtlasStrips.Spacing) / (2 * (BodySpine + CabinSpine));
        var bodyStrips = new AtlasStrips(AtlasSize, SurfaceMap.Gutter, width, BodySpine * perHeight);
        Body = new(bodyPlan, BodySpine, BodyPoint, bodyStrips);
        Cabin = new(
            cabinPlan, CabinSpine, CabinPoint,
            new(AtlasSize, bodyStrips.Top, width * cabinPlan.Length / bodyPlan.Length, CabinSpine * perHeight));
    }

    public CarDesign Design { get; }
    public BodyForm Form => Design.Form;
    public Shell Body { get; }
    public Shell Cabin { get; }

    public float HalfLength => Design.Length / 2;
    public float HalfWidth => Design.Width / 2;

    /// <summary>How far each axle lies from the middle.</summary>
    public float Axle => Design.Wheelbase / 2;

    public float ArchRadius => Design.WheelRadius + (Form.IsRugged ? 0.075f : 0.04f);
    public float BedFront => Form.Cabin.Rear - 0.1f;
    public float DoorStart => Axle - ArchRadius - 0.14f;
    public Vector3 BonnetHinge => new(0, DeckHeight(0, Form.Cabin.Front) - 0.02f, Form.Cabin.Front - 0.1f);

    /// <summary>Between the firewall and the bonnet's front edge.</summary>
    public float WellLength => Body.Point(new(0, BonnetEdge)).Z - BonnetRear(0);

    /// <summary>The middle of the top of the engine, low enough for the bonnet to shut.</summary>
    public Vector3 EngineTop
    {
        get
        {
            float z = BonnetRear(0) + WellLength * 0.44f;
            return new(0, DeckHeight(0, z) - 0.11f, z);
        }
    }

    /// <summary>The bonnet's rear edge curves round the windscreen.</summary>
    public float BonnetRear(float x) => Form.Cabin.Front + 0.09f - 0.42f * x * x;

    public float DoorEnd(int door) => DoorStart - (Form.Doors, Form.HasBed) switch
    {
        (1, true) => 1.08f,
        (1, false) => 1.25f,
        (_, true) => 1 + door * 0.62f,
        _ => Design.Wheelbase * (0.37f + door * 0.32f),
    };

    /// <summary>The top of the lower body: its waistline, a crown, and a raised centre on the bonnet.</summary>
    public float DeckHeight(float x, float z)
    {
        float bulge = Smooth(0.09f, -0.09f, Abs(x) - 0.42f + (z - Form.Cabin.Front) * 0.14f)
            * Smooth(HalfLength - 0.15f, HalfLength - 0.6f, z)
            * Smooth(0, 0.6f, z);
        return _waistline[z] + 0.055f * (1 - Square(x / HalfWidth)) + 0.022f * bulge;
    }

    public float RoofHeight(float x, float z) =>
        Form.Roof - 0.13f * x * x - Form.RoofArch * Square(z - (Form.Cabin.RoofFront + Form.Cabin.RoofRear) / 2 - 0.05f);

    /// <summary>The place on the body's chart that is seen at (z, y) from the side.</summary>
    public Vector2 Locate(float z, float y)
    {
        Vector2 at = new(Body.Plan.DistanceTo(z), 0.3f);
        for (int attempt = 0; attempt < 8; attempt++)
        {
            Vector3 point = BodyPoint(at);
            at = new(at.X + point.Z - z, Clamp(at.Y + (y - point.Y) * 0.85f, 0, Deck));
        }
        return at;
    }

    private float Taper(float z) => 1 - 0.045f * Square(z / HalfLength);

    private Vector3 BodyPoint(Vector2 at)
    {
        PlanPoint plan = Body.Plan.At(at.X);
        float up = Min(at.Y, Deck), turn = InverseLerp(Wall, Deck, up) * PI / 2, rolled = 1 - Cos(turn);
        float height = Min(up, Wall) / Wall * 0.82f + 0.18f * Sin(turn);
        float z = plan.Z
            - plan.Nose * (FrontInset[up] + rolled * (Form.IsRugged ? 0.08f : 0.17f))
            + plan.Tail * (BackInset[up] + rolled * 0.07f);

        // The wings swell over the wheels.
        float wheel = Design.WheelRadius, y = LerpUnclamped(Form.Waist.Floor, _waistline[z], height);
        float swell = Smooth(wheel + 0.32f, wheel, float.Hypot(Abs(z) - Axle, y - wheel)) * Smooth(Deck, Wall - 0.1f, up);
        float inset = Lerp(SideInset[up] + rolled * 0.075f, -0.025f, swell);

        float across = InverseLerp(Deck, BodySpine, at.Y);
        float x = plan.X * Taper(z) * (1 - inset / HalfWidth) * (1 - across);
        z = Lerp(z, plan.Z - Sqrt(plan.Nose) * NoseDepth + Sqrt(plan.Tail) * TailDepth, across);
        return new(x, LerpUnclamped(Form.Waist.Floor, DeckHeight(x, z), height), z);
    }

    private Vector3 CabinPoint(Vector2 at)
    {
        // A level ring's inset at the front, rear and side, and its height: straight glass, then a Bezier roll into the roof.
        var cabin = Form.Cabin;
        Vector4 corner = new(cabin.Front - cabin.RoofFront, cabin.RoofRear - cabin.Rear, Form.IsRugged ? 0.13f : 0.19f, 1);
        Vector4 glass = corner * 0.8f * Min(at.Y / 0.5f, 1), roof = corner + new Vector4(0.2f, 0.16f, 0.12f, 0);
        float roll = InverseLerp(0.5f, RoofEdge, at.Y), across = InverseLerp(RoofEdge, CabinSpine, at.Y);
        Vector4 ring = Vector4.Lerp(Vector4.Lerp(glass, corner, roll), Vector4.Lerp(corner, roof, roll), roll);

        PlanPoint plan = Cabin.Plan.At(at.X);
        float z = Lerp(cabin.Rear + ring.Y, cabin.Front - ring.X, InverseLerp(cabin.Rear, cabin.Front, plan.Z));
        float x = plan.X * Taper(z) * (1 - ring.Z / (HalfWidth - Shoulder)) * (1 - across);
        z += across * (Sqrt(plan.Tail) - Sqrt(plan.Nose)) * 0.05f;
        return new(x, LerpUnclamped(DeckHeight(x, z) - 0.015f, RoofHeight(x, z), ring.W), z);
    }
}
