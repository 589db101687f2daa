using Forecourt.Content.Art;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Sprays;
using SkiaSharp;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>What the player sees while holding a gun: the stage's bar, the sight, and water on the lens.</summary>
public static class SprayingHud
{
    private static readonly Sprite Sight = new(64, 64, canvas =>
    {
        foreach (var (color, width) in new[] { (Theme.Night.Faded(0.8f), 9.5f), (Color.White, 4.5f) })
        {
            using SKPaint ink = Drawing.Ink(color, width);
            for (int quarter = 0; quarter < 4; quarter++)
                canvas.DrawArc(new(6, 6, 58, 58), quarter * 90 + 18, 54, useCenter: false, ink);
            canvas.DrawPoint(32, 32, ink);
        }
    });

    public static void Build(SceneObject root, ScreenStack screens, PlayerScene player)
    {
        SceneObject services = root.AddChild("Spraying");
        UiRect bar = AddFillBar(services, screens.Region(HUDPanelType.BottomBar));
        services.Add(new PromptAside { Bar = bar, Prompt = player.Hud.Toast.ToastRt, UsualY = AimingHud.ToastY });

        player.Hud.Crosshair.AddChild(Icon(Sight, 64, out Image pointer));
        services.Add(new DetailingPointerController
        {
            DefaultDot = player.Hud.CrosshairDot,
            PointerImage = pointer,
            ActiveSize = 40,
        });

        ParticleEmitter drops = Effects.LensDrops();
        (drops.Owner.LocalPosition, drops.Owner.Layer) = (Vector3.Forward, Layers.Held);
        player.Cameras.MainCam.Owner.AddChild(drops.Owner);
        services.Add(new ScreenWaterEffect { DropParticle = drops, MaxDistance = 1.5f });
    }

    /// <summary>
    /// How far down from the top of the view the bar stands, at the left under the card of the job in hand. Low in the
    /// middle of the view it lay over the bumpers and sills of the car looked at; at the top in the middle, with the
    /// bay's bar over it, it lay over the car's roof from the doorway and while spraying, where the last patches are.
    /// At the side, the car stands beside it from the doorway, and close by it lies over the car's upper half, away
    /// from the middle where the gun is aimed.
    /// </summary>
    internal const float BarTop = 290;

    private static UiRect AddFillBar(SceneObject services, UiRect region)
    {
        const string WholeCar = "Go over the whole car";
        UiRect[] hints = [Hint(WholeCar, out Label wholeCar), Hint("Work on the marked parts", out _), Hint("Go over every patch", out _)];
        UiRect content = Pill(
                Icon(Icons.Foam, 52, out Image icon),
                Bar(Palette.Green, out Image fill, height: 26, track: Theme.Night).Wide(380).Out(out UiRect bar),
                Text("", TextStyle.Strong.Light.Right, out Label percent).Wide(88))
            .With(hints)
            .Pin(Anchor.TopLeft, Theme.Margin, -BarTop)
            .Having(new HudClearance());
        region.AddChild(content);

        services.Add(new CleaningFillBarHandler
        {
            Content = content,
            FillBar = bar.Add(new Slider { FillImage = fill, Interactable = false }),
            PercentText = percent,
            ActivityIcon = icon,
            Activities = ActionButtons.ToolIcons,
            Arrows = hints,

            // The share of what counts that is done, as the car shows it. Scaled so as to be full at the stage's goal, it
            // read 95 % while a third of the car was still white; it fills as the rest is filled in at the end.
            ScalePercent = false,
        });
        services.Add(new WorkLeftHint { Line = wholeCar, Usual = WholeCar });
        return content;
    }

    // A piece of the HUD of its own, as it hangs under the bar: the marks drawn over the view kept off the bar alone, and
    // the badge of the work left came over the line that says where that is.
    private static UiRect Hint(string text, out Label label) =>
        Row(12, Icon(Glyphs.Left, 22), Text(text, TextStyle.Strong.At(24).Outlined, out label), Icon(Glyphs.Right, 22))
            .CentredOn(Anchor.Bottom, 0, -26)
            .Having(new HudClearance());
}
