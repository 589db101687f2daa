/*
 * Builds the dialogs, the notice and the test panel that belong to consent, connectivity and
 * advertisements. Each canvas method makes the card, adds the component that runs it to the
 * canvas, and then binds the buttons to that component's methods. Modal and Buttons hold what they
 * share. ConsentButton is the exception: it returns a holder to be placed on another canvas.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.Connectivity;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.StandIns;
using Forecourt.Game.Player.Keys;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Startup;

/// <summary>What the monetization layer puts over the game, each on a canvas of its own.</summary>
public static class ServiceScreens
{
    /// <summary>
    /// Higher lies in front. The test ads stay below the debug canvas at 200, while the other three
    /// lie above every canvas of ScreenStack: consent covers the connection panel, and the notice
    /// can be read over both.
    /// </summary>
    private const int TestAdsOrder = 190, InternetOrder = 10_010, ConsentOrder = 10_020, ToastOrder = 10_030;

    public static InternetPanelObject Internet(InternetPanelConfiguration configuration)
    {
        UiRect card = Card(
            Header("No connection", Icons.Signal, Palette.Coral),
            720,
            Text("The game is paused, and carries on by itself as soon as you are back online.", TextStyle.Body),
            EvenRow(QuietButton("Help", out Button help, Key.H),
                ToneButton("Retry", Palette.Green, out Button retry, Key.Enter)));

        // The component has to exist before the clicks are bound, as both buttons call its
        // methods.
        InternetPanelObject panel = Modal("Internet panel", InternetOrder, card)
            .Add(new InternetPanelObject { Configuration = configuration });
        retry.OnClick.Bind(panel.PanelRetryButton);
        help.OnClick.Bind(panel.ShowToast);
        return panel;
    }

    /// <summary>
    /// Both answers use the same kind of button, so neither stands out, and each has a key of its
    /// own. Their clicks go straight to the dialog that is returned.
    /// </summary>
    public static ConsentDialog Consent()
    {
        UiRect card = Card(
            Header("Privacy options", Icons.Lock),
            760,
            Text("May the way you play be used to choose advertisements for you?", TextStyle.Strong.Wrapped),
            Text("Your answer applies from the next start, and you can change it here at any time.",
                TextStyle.Body.In(Theme.Muted)),
            EvenRow(SecondaryButton("Refuse", out Button refuse, Key.N), SecondaryButton("Allow", out Button allow, Key.Y)));

        ConsentDialog dialog = Modal("Consent", ConsentOrder, card).Add(new ConsentDialog());
        allow.OnClick.Bind(dialog.Allow);
        refuse.OnClick.Bind(dialog.Refuse);
        return dialog;
    }

    public static PlatformToast Notice()
    {
        // Starts at zero alpha and lets hits through, so that the notice, which lies over
        // everything here, neither shows nor stops a tap before it is used.
        UiRect toast = Toast("", out Label label).Pin(Anchor.Bottom, 0, 170).Grouped(out UiGroup group);
        (group.Alpha, group.BlocksHits) = (0, false);
        return OverlayCanvas("Platform toast", ToastOrder, toast).Add(new PlatformToast { Label = label, Group = group });
    }

    /// <summary>For the top bar, under the wallet.</summary>
    public static UiRect ConsentButton()
    {
        UiRect shown = RoundButton(Icons.Lock, Theme.Steel, out Button button, Key.P, 84)
            .Pin(Anchor.TopRight, -Theme.Margin, -Theme.TopBarHeight);
        // The component sits on the holder and gets the visible button as ButtonParent, so hiding
        // the button does not switch off the object that the component lives on.
        UiRect holder = Holder("Consent button", shown).Stretch();
        button.OnClick.Bind(holder.Add(new ConsentPreferencesButton { ButtonParent = shown }).OpenSettings);
        return holder;
    }

    public static UiRect AdsTests()
    {
        // The canvas is made empty first, because the buttons on the card need the methods of a
        // component that already sits on it.
        UiRect canvas = OverlayCanvas("Test ads", TestAdsOrder);
        UiRect counter = Text("Reward Count : 0", TextStyle.Strong.Centred, out Label rewards);
        TestAds ads = canvas.Add(new TestAds { RewardCounter = rewards });
        return canvas.With(Card(
            "Test ads",
            700,
            counter,
            Buttons(("Interstitial", ads.ShowInterstitial), ("Rewarded", ads.ShowRewarded), ("App open", AdsManager.ShowAppOpen)),
            Buttons(("Show banner", AdsManager.ShowBanner), ("Hide", AdsManager.HideBanner),
                ("Destroy", AdsManager.DestroyBanner)),
            Buttons(("Show MREC", AdsManager.ShowMRec), ("Hide", AdsManager.HideMRec), ("Destroy", AdsManager.DestroyMRec)),
            Buttons(("Short toast", ads.ShowShortToastMessage), ("Long toast", ads.ShowLongToastMessage)),
            Buttons(("Check connection", InternetPanelManager.ShowIfNoInternetAvailable), ("Reload scene", ads.ReloadScene)))
            .Pin(Anchor.Left, Theme.Margin));
    }

    /// <summary>
    /// The backdrop is passed before the card, so it lies behind it. The InputBlocker on the canvas
    /// is what DrivingHud looks for before it lets keys drive the car.
    /// </summary>
    private static UiRect Modal(string name, int sortOrder, UiRect card) =>
        OverlayCanvas(name, sortOrder, Backdrop(Theme.Dimmer, out _), card).Having(new InputBlocker());

    /// <summary>
    /// One button for each pair, in the order given. Every pass of the lambda has its own button
    /// variable, so each click stays tied to its own action.
    /// </summary>
    private static UiRect Buttons(params (string Text, Action Click)[] actions) => EvenRow([.. actions.Select(action =>
    {
        UiRect shown = ToneButton(action.Text, Palette.Blue, out Button button, height: Theme.SmallButtonHeight);
        button.OnClick.Bind(action.Click);
        return shown;
    })]);
}
