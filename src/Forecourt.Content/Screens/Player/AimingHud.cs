using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Player.Prompts;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Player;

/// <summary>
/// The crosshair, and the toast that says what is under it. The card over an aimed car stands aside from the toast
/// while it shows, for the toast came in front of its gauges.
/// </summary>
internal static class AimingHud
{
    /// <summary>Where the toast's middle sits above the bottom of the view.</summary>
    public const float ToastY = 258;

    // The dark edge keeps it visible on foam and sky.
    public static UiRect Crosshair(out Image mark) => Holder("Crosshair",
        Icon(UiShapes.Ring(32, 9), 32, Theme.Night.Faded(0.45f)),
        Icon(UiShapes.Ring(28, 5), 28, out mark)).CentredOn(Anchor.Centre);

    public static ToastView Toast()
    {
        UiRect box = Row(14, Icon(Icons.Info, 44, out Image icon), Text("", TextStyle.Strong.Light.Centred, out Label text))
            .Padded(new(20, 0, 30, 0))
            .Tall(72)
            .Over(Plate(Theme.Ink, UiShapes.FullyRound), 4)
            .Over(Plate(Color.White, UiShapes.FullyRound, out Image outline))
            .Shadowed()
            .CentredOn(Anchor.Bottom, 0, ToastY)
            .Having(new HudClearance());

        return Holder("Toast", box).Stretch().Grouped(out UiGroup group).Add(new ToastView
        {
            ToastRt = box,
            ToastText = text,
            CanvasGroup = group,
            ToastIconImg = icon,
            ToastOutlineImg = outline,
            ToastVisualInfos = new Dictionary<ToastType, ToastVisualInfo>
            {
                [ToastType.Message] = new(Icons.Speech, Color.White),
                [ToastType.Warning] = new(Icons.Warning, Palette.Coral),
                [ToastType.Info] = new(Icons.Info, Palette.Green),
            },
        });
    }
}
