using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Workshop.Panels;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Workshop;

/// <summary>The bar of the job in hand, the mechanic's counter beside it, and the words that rise when a job is done.</summary>
public static class BayHud
{
    private const float BarY = -Theme.TopBarHeight - 22;

    // The Repairs bar is some 540 wide. It keeps to the middle of the top row but starts clear of the step card at the
    // left, which overshoots as it slides in and out: its right end ran under the bar's left. The overlay is never
    // narrower than its reference size, so what clears there clears at every window size.
    private const float RepairsWidth = 540;
    private static readonly float RepairsLeft = MathF.Max(
        -RepairsWidth / 2, InstructionPopup.Reach + Theme.Spacing - Canvas.ReferenceSize.X / 2);

    // On the right of the Repairs bar rather than under it: there it sat on the wheel or engine being worked on, and on
    // the new tyre's ghost on the hub.
    private static readonly float CounterX = RepairsLeft + RepairsWidth + 18 + 108;

    // The jobs done with a gun keep their bar at the right, under the prompt, as the gun's bar keeps to the left: at the
    // top in the middle they lay over the car's roof from the doorway, where the last patches were.
    private const float AsideY = -Theme.TopBarHeight - 82;

    /// <param name="host">Stays active when the HUD's canvases are switched off.</param>
    public static BayProgressPanelHandler Build(SceneObject host, ScreenStack screens)
    {
        UiRect repairs = Step("Repairs", Icons.Wrench, Theme.Amber, out BayProgressStep repair).Pin(Anchor.Top, RepairsLeft, BarY);
        repairs.Pivot = Anchor.Left;
        UiRect row = Holder(
            "Bay progress",
            Step("Cleaning", Icons.Drop, Color.Hex(0x4fb8ff), out BayProgressStep clean)
                .Pin(Anchor.TopRight, -Theme.Margin, AsideY),
            repairs,
            Step("Bodywork", Icons.Paint, Palette.Violet, out BayProgressStep paint)
                .Pin(Anchor.TopRight, -Theme.Margin, AsideY)).Stretch();
        UiRect counter = Pill(
                Icon(Icons.SparkPlug, 62, out Image taskIcon),
                Text("0/4", TextStyle.Title.Light.Centred, out Label count).Wide(84))
            .Named("Mechanic's counter")
            .CentredOn(Anchor.Top, CounterX, BarY)
            .Having(new HudClearance());
        screens.Region(HUDPanelType.OverHUD).With(row, counter);

        // A job's experience often brings the level-up card, which leaves this region up but takes the money away.
        row.Add(new FadesOverSought
        {
            Group = row.Add(new UiGroup()),
            Cards = [.. row.Children.Select(static step => step.Get<HudClearance>())],
            Along = screens.Region(HUDPanelType.TopBarEconomy).Get<UiGroup>(),
        });
        counter.Add(new FadesOverSought { Group = counter.Add(new UiGroup()), Cards = [counter.Get<HudClearance>()] });

        // Outside the regions, which are faded out while it plays.
        BayCompletionEffect completion = CompletionPopup.Build();
        screens.Overlay.AddChild(((UiRect)completion.Owner).CentredOn(Anchor.Centre, 0, 330));

        return host.Add(new BayProgressPanelHandler
        {
            StepsRow = row,
            StepClean = clean,
            StepRepair = repair,
            StepPaint = paint,
            CompletionEffect = completion,
            MechBayTaskBar = host.Add(new MechBayTaskProgressBar
            {
                BarRoot = counter,
                TaskIcon = taskIcon,
                CountText = count,
                RemovalIcon = Icons.Wrench,
                PlacementIcon = Icons.SparkPlug,
                TyreIcon = Icons.NewTyre,
            }),
        });
    }

    // The bar stays up a moment once its job is done, while the player walks round the car, so the car's card keeps out
    // from under it: close by, the card rises to the top of the view, and the bar hid its value and its first gauge.
    private static UiRect Step(string job, Sprite icon, Color color, out BayProgressStep step)
    {
        UiRect bar = Bar(color, out Image fill, 24, Theme.Night).Wide(300);
        UiRect pill = Pill(Icon(icon, 46), Text(job, TextStyle.Strong.Light), bar)
            .Named(job)
            .Grouped(out UiGroup group)
            .CentredOn(Anchor.Top, 0, BarY)
            .Having(new HudClearance());
        step = new(group, fill);
        return pill;
    }
}
