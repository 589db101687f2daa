using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Tutorial.Rendering;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Templates.Tutorial;

/// <summary>The tutorial's hand on the screen and its arrow in the world. Neither takes a click or a ray.</summary>
public static class Pointers
{
    private const float HandSize = 112;
    private const int HandSortOrder = 36;

    // Where the fingertip is in the icon.
    private static readonly Vector2 Fingertip = new(0.42f, 0.9f);

    private static readonly Motion Tap = new(0.9f, static (t, parts) =>
    {
        float press = Smooth(0, 0.3f, t) - Smooth(0.45f, 0.9f, t);
        parts[0] = PoseOffset.Of(new Vector3(19, -13, 0) * (1 - press), scale: 1 - 0.1f * press);
        parts[1] = PoseOffset.Of(scale: t is > 0.3f and < 0.75f ? 3.5f * (t - 0.15f) : 0);
    })
    { Loops = true };

    // Round, so that it reads as an arrow from every side as it spins.
    private static readonly Lazy<Mesh> ArrowMesh = new(() => MeshBuilder.Build("Arrow", mesh => mesh.Lathe(
        new(Palette.Yellow, Gloss: 0.5f, Glow: 0.6f),
        sides: 6,
        0, 0, 0.42f, 0.5f, 0.42f, 0.5f, 0.17f, 0.5f, 0.17f, 0.5f, 0.17f, 0.95f, 0.17f, 0.95f, 0, 0.95f)));

    public static UIHandPointerView Hand()
    {
        UiRect ripple = Icon(UiShapes.Ring(48, 6), 48, Palette.Yellow);
        UiRect hand = Icon(Icons.Hand, HandSize);

        // Coming in from the right leaves the key under a button in view.
        (hand.Pivot, hand.LocalEuler) = (Fingertip, new(0, 0, 55));

        // A canvas of its own keeps it on top of the controls that follow the one it stands on.
        UiRect root = Holder("Hand pointer", ripple, hand).CentredOn(Anchor.Centre)
            .Having(new Canvas { SortOrder = HandSortOrder });
        return root.Add(new UIHandPointerView
        {
            Animator = root.Add(new Animator { Graph = new(new MotionState("Tap", Tap)), Targets = [hand, ripple] }),
            SlideFromX = -130,
            SlideToX = 130,
        });
    }

    /// <summary>Its tip is at its origin.</summary>
    public static WorldArrowView Arrow()
    {
        var root = new SceneObject("Tutorial arrow");
        SceneObject visual = root.AddModel("Visual", ArrowMesh.Value, Materials.Shiny);
        visual.Get<Renderer>().CastsShadow = false;
        visual.Add(new ShrinkWhenNear { FullSizeFrom = 6 });
        // Seen through what stands in front of it, the outline of a pin over a wheel lay on the car's wing or roof as a
        // hollow shape of its own; where the target is out of sight, the pointer at the edge of the screen says so.
        root.Add(new Outline { Color = Palette.Navy, Width = 4, ShowsThrough = false });
        root.Add(new WorldArrowBobbing { Amplitude = 0.15f, Frequency = 4 });
        return root.Add(new WorldArrowView());
    }
}
