/*
 * Builds the loader, the splash and the privacy strip as overlay canvases. Loader and Splash each
 * make a yellow fill and pass it to Title, which sets it in the track of the bar and lays the
 * shared picture round it. They differ in what drives the fill: the loader hands over an image
 * whose Fill starts at 0, the splash a rectangle of full size. PolicyStrip stands apart from that
 * picture and wires its two buttons to a panel on its own canvas.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Player.Keys;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Startup;

/// <summary>The loader and the splash. They share one picture, so that the change of scene between them is not seen.</summary>
public static class TitleScreens
{
    public const float LoaderSeconds = 1.5f;

    /// <summary>
    /// Far above the loader's 0 and the policy strip's 1, so the splash covers both while it is up.
    /// </summary>
    private const int SplashOrder = 10_000;
    /// <summary>
    /// The size of the track inside the rim. Splash gives its fill the same width and height, so
    /// both must change together.
    /// </summary>
    private const float BarWidth = 600, BarHeight = 26, BarRim = 5;

    public static UiRect Loader()
    {
        UiRect fill = BarFill(out Image image).Stretch();
        image.Fill = 0;
        return OverlayCanvas("Loader", 0, Title("Starting up", fill))
            .Having(new DummySplashLoading { FillImage = image, LoadingDuration = LoaderSeconds });
    }

    public static UiRect Splash()
    {
        // The manager below takes the rectangle and not the image, so the fill has a size of its
        // own, the whole 600 by 26 track, held to the left edge.
        UiRect fill = BarFill(out _).Sized(BarWidth, BarHeight).Pin(Anchor.Left);
        UiRect cover = Title("Opening the forecourt", fill)
            .With(Text("", TextStyle.Caption.Right.In(Theme.Mist), out Label version)
                .Sized(200, 30).Pin(Anchor.BottomRight, -Theme.Margin, 24))
            .Having(new InputBlocker());

        SplashScreenManager splash = cover.Add(new SplashScreenManager
        {
            LoadingFillRT = fill,
            VersionText = version,
            SplashTime = 0.6f,
            InvokeSplashScreenEndedOnSceneLoad = true,
        });
        // Only the cover is switched off, and its input blocker goes with it. The canvas and the
        // holder "Above the splash" stay active.
        splash.OnSplashScreenEnded.Bind(() => cover.Active = false);
        return OverlayCanvas("Splash", SplashOrder, cover, Holder("Above the splash"));
    }

    /// <summary>It keeps to the bottom left, clear of the hidden button in the other corner.</summary>
    public static UiRect PolicyStrip()
    {
        UiRect strip = Column(
            10,
            Text("By playing you accept our privacy policy.", TextStyle.Caption.In(Theme.Mist)),
            Row(
                14,
                ToneButton("Accept", Palette.Green, out Button accept, Key.Enter, height: Theme.SmallButtonHeight).Wide(250),
                ToneButton("Read it", Theme.Steel, out Button link, height: Theme.SmallButtonHeight).Wide(170)));

        UiRect canvas = OverlayCanvas("Privacy policy", 1, strip.Pin(Anchor.BottomLeft, Theme.Margin, 28))
            .Having(new InputBlocker());
        // The panel needs the canvas it sits on, so the canvas is built first and the buttons are
        // bound last, once there is a panel to call.
        PrivacyPolicyPanel panel = canvas.Add(new PrivacyPolicyPanel { Canvas = canvas.Get<Canvas>() });
        accept.OnClick.Bind(panel.Accept);
        link.OnClick.Bind(panel.VisitLink);
        return canvas;
    }

    private static UiRect BarFill(out Image image) => Plate(Palette.Yellow, UiShapes.FullyRound, out image);

    /// <summary>
    /// The fill must come already laid out, stretched or sized, for it goes into the track as it
    /// is.
    /// </summary>
    private static UiRect Title(string status, UiRect fill)
    {
        UiRect sky = Backdrop(Color.Hex(0xc9ecff), out _).With(Picture(null, Color.Hex(0x2f9bf5), out Image zenith).Stretch());
        zenith.Shade = Color.White.Faded(0);

        UiRect name = Text("FORECOURT", TextStyle.Display.At(190).Centred.Outlined.In(Palette.Yellow)).Sized(1500, 240);
        UiRect motto = Pill(Text("Buy it. Fix it. Sell it.", TextStyle.Title.Light.Centred));
        // The dark plate shows as a rim of 5 on each side: 600 + 2 × 5 by 26 + 2 × 5 gives 610 by
        // 36 round the track.
        UiRect bar = Plate(Theme.Night, UiShapes.FullyRound)
            .Sized(BarWidth + 2 * BarRim, BarHeight + 2 * BarRim)
            .With(Holder("Track", fill).Sized(BarWidth, BarHeight));

        // Children are listed from back to front: the sky first, then sunburst, clouds, street and
        // bunting, with the name, motto, bar and status over them.
        return Holder(
            "Title",
            sky,
            Picture(UiShapes.Sunburst, Color.White.Faded(0.3f), out _).Sized(2300, 2300).Pin(Anchor.Centre, 0, 120),
            Icon(TitleArt.Cloud, 330).Pin(Anchor.Centre, -790, 190),
            Icon(TitleArt.Cloud, 250).Pin(Anchor.Centre, 790, 300),
            Picture(TitleArt.Street, Color.White, out _).Sized(TitleArt.Width, TitleArt.StreetHeight).Pin(Anchor.Bottom),
            Picture(TitleArt.Bunting, Color.White, out _).Sized(TitleArt.Width, TitleArt.BuntingHeight).Pin(Anchor.Top),
            name.Pin(Anchor.Centre, 0, 250),
            motto.Pin(Anchor.Centre, 0, 100),
            bar.Pin(Anchor.Bottom, 0, 72),
            Text(status, TextStyle.Strong.At(24).Centred.In(Theme.Mist)).Sized(BarWidth, 36).Pin(Anchor.Bottom, 0, 26)).Stretch();
    }
}
