/*
 * Builds three separate meshes for one wheel corner, each by opening a transform scope and adding
 * shapes inside it. Bolts and Brakes take the scope from Wheel.AtHub, so +Y points out of the car
 * and sizes are those of the standard wheel; Suspension keeps the car's axes and only mirrors and
 * scales.
 */
using Forecourt.Content.Art.Cars.Designs;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>The bolts, brakes and suspension of one corner, with the origin at the hub.</summary>
internal static class RunningGear
{
    private const float BoltCircle = 0.075f;

    public static Mesh Bolts(CarDesign design, float side) => MeshBuilder.Build("Bolts", mesh =>
    {
        using var hub = Wheel.AtHub(mesh, design, side);
        // Angles 0 and Tau are the same place on the circle, so the first is dropped.
        foreach (float angle in Steps(0, Tau, 5)[1..])
        {
            Vector3 foot = new(-Cos(angle) * BoltCircle, Wheel.Face - 0.013f, Sin(angle) * BoltCircle);
            mesh.Cylinder(foot, 0.0125f, 0.014f, new(0x4a4e56, Gloss: 0.6f, Metal: 0.5f), 6);
        }
    });

    public static Mesh Brakes(CarDesign design, float side) => MeshBuilder.Build("Brakes", mesh =>
    {
        // The fine rim's barrel narrows to the rim radius less 0.03, which leaves the disc 0.025
        // of clearance.
        float disc = design.Rims.Radius - 0.055f;
        using var hub = Wheel.AtHub(mesh, design, side);
        mesh.Lathe(new(0x62666d, Gloss: 0.4f, Metal: 0.5f), 18, disc, 0.015f, disc, 0.04f, disc, 0.04f, 0.09f, 0.04f);
        mesh.Cylinder(new(0, 0.04f, 0), 0.092f, 0.04f, new(0x3a3d44), 10);
        mesh.Box(
            new(0, 0.035f, 0.018f - disc), new(0.13f, 0.045f, 0.065f), design.Has(Extras.RedBrakes) ? Red : Plastic,
            bevel: 0.012f);
    });

    public static Mesh Suspension(CarDesign design, float side) => MeshBuilder.Build("Suspension", mesh =>
    {
        const int Coils = 4, StepsPerCoil = 7;
        const float StrutX = -0.19f;
        // The side flips X, so the negative X of strut and axle points inwards on either side.
        using var corner = mesh.With(Matrix4x4.CreateScale(new Vector3(side, 1, 1) * design.WheelScale));
        // Climbs 0.2 over four turns, so 0.05 a coil, from 0.12 to 0.32.
        Vector3[] spring =
        [
            .. Steps(0, Coils * Tau, Coils * StepsPerCoil)
                .Select(angle =>
                    new Vector3(StrutX + Cos(angle) * 0.05f, 0.12f + angle / (Coils * Tau) * 0.2f, Sin(angle) * 0.05f)),
        ];
        mesh.Tube(spring, 0.01f, new(0xa82c22, Gloss: 0.4f), 3);
        mesh.Cylinder(new(StrutX, -0.04f, 0), 0.025f, 0.37f, Plastic * 1.5f, 6);
        mesh.Tube([new(0.02f, 0, 0), new(-0.32f, 0, 0)], 0.035f, Plastic, 6);
    });
}
