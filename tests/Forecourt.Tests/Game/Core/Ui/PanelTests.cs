/*
 * Checks the parts that screens are built from: panels that open and close, overlays that hide
 * regions of the display, the queue of panels, fading displays and the success ring. AddPanel
 * supplies most tests with a Covering, a minimal panel that is also an overlay and lists the
 * regions it hides. Time moves on only when a test calls Frames or Seconds, so states in the
 * middle of an animation can be checked.
 */
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Spare.Core.Ui;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Tests.Game.Core.Ui;

public sealed class PanelTests : UiTest
{
    [Fact]
    public void Only_the_group_that_plays_to_its_end_calls_back_and_a_closed_panel_is_out_of_reach()
    {
        Covering panel = AddPanel();
        List<string> heard = [];

        // The close interrupts the first opening and the second opening interrupts the close, so
        // neither calls back. The fourth request finds the panel already opening and is dropped
        // along with its callback.
        panel.OpenPanel(() => heard.Add("cut off"));
        Frames(2);
        panel.ClosePanel(() => heard.Add("also cut off"), disablePanel: true);
        Frames(2);
        panel.OpenPanel(() => heard.Add("opened"));
        panel.OpenPanel(() => heard.Add("dropped"));
        Seconds(1);
        Assert.NotNull(UiInput.HitAt(Vector2.One));

        panel.ClosePanel(() => heard.Add("closed"));
        Seconds(1);
        Assert.Equal(["opened", "closed"], heard);
        // Closed without disablePanel, the panel stays active, so it must let hits through by
        // other means than being switched off.
        Assert.True(panel.Owner.Active);
        Assert.Null(UiInput.HitAt(Vector2.One));
    }

    [Fact]
    public void A_region_stays_hidden_while_any_open_overlay_lists_it()
    {
        var screens = new ScreenStack();
        Scene.Add(screens.Root);
        Covering first = AddPanel(HUDPanelType.TopBar, HUDPanelType.BottomBar), second = AddPanel(HUDPanelType.TopBar);
        UiGroup top = screens.Region(HUDPanelType.TopBar).Get<UiGroup>();
        UiGroup bottom = screens.Region(HUDPanelType.BottomBar).Get<UiGroup>();
        IUIManager ui = ServiceLocator.Get<IUIManager>();
        Frames();

        first.OpenPanel();
        ui.RegisterOverlay(first);
        // Hiding takes effect at once, in the same call; it is the return that fades.
        Assert.Equal((0, false), (top.Alpha, top.BlocksHits));

        second.OpenPanel();
        ui.RegisterOverlay(second);
        // The bottom bar was listed by the first overlay alone, so it starts to return and is
        // about half visible after 0.15 s. The top bar is still listed by the second and stays at
        // 0.
        ui.UnregisterOverlay(first);
        Seconds(0.15f);
        Assert.InRange(bottom.Alpha, 0.4f, 0.6f);
        Assert.Equal((0, true), (top.Alpha, bottom.Interactable));

        // The second overlay is closed but never unregistered. Registering one that lists no
        // region makes the manager look again, and a closed overlay no longer holds the top bar.
        second.ClosePanel();
        ui.RegisterOverlay(AddPanel());
        Seconds(0.4f);
        Assert.Equal(1, top.Alpha);
    }

    [Fact]
    public void The_manager_switches_canvases_and_reaches_every_panel()
    {
        Covering panel = AddPanel();
        var screens = new ScreenStack();
        UIManagement ui = Scene.Add(screens.Root).Get<UIManagement>();

        ui.EnableCanvas(CanvasType.All, false);
        ui.EnableCanvas(CanvasType.Toast, true);
        Assert.Equal((false, true), (screens.Panel.Active, screens.Toast.Active));

        ui.GetPanel<Covering>()!.OpenPanel();
        Seconds(1);
        ui.CloseAllPanels();
        // No second is waited for here: closing all panels must take them to zero alpha without
        // the usual fade.
        Frames();
        Assert.Equal((false, 0), (panel.IsPanelActive, panel.Owner.Get<UiGroup>().Alpha));
    }

    [Fact]
    public void A_dimmed_display_is_dead_from_the_start_of_its_fade_to_the_end_of_its_return()
    {
        FadeableDisplay display = Overlay.AddChild(new UiRect("Offer")).Having(new UiGroup()).Add(new FadeableDisplay());
        display.FadeOut();
        Assert.False(display.IsInteractable);
        Seconds(0.15f);

        // The return starts while the display is still fading out. It must stay dead 0.15 s into
        // the return and come alive with full alpha.
        display.FadeIn();
        Seconds(0.15f);
        Assert.False(display.IsInteractable);
        Seconds(0.2f);
        Assert.Equal((true, 1), (display.IsInteractable, display.CurrentAlpha));
    }

    [Fact]
    public void The_queue_opens_each_panel_when_the_one_before_has_closed()
    {
        var queue = Place(new UIPanelQueueHandler());
        Covering first = AddPanel(), second = AddPanel();
        queue.EnqueueToOpen(first, openImmediately: true);
        // The first panel is open, so the second has to wait, inactive, even though it asks to
        // open immediately. Adding it again is an error and does not queue it twice.
        queue.EnqueueToOpen(second, openImmediately: true);
        queue.EnqueueToOpen(second, openImmediately: false);
        Assert.Contains("is already enqueued", Assert.Single(TakeLog(LogLevel.Error)));
        Assert.Equal((true, false), (first.IsPanelActive, second.Owner.Active));

        queue.CloseCurrent(disableOnClosing: false, destroyOnClosing: true);
        Seconds(0.5f);
        Assert.Equal((true, true), (first.IsDestroyed, second.IsPanelActive));
    }

    [Fact]
    public void The_ring_continues_the_chance_with_the_boost_and_animates_only_its_growth()
    {
        Overlay.AddChild(SuccessRing(out UISuccessRing ring));
        // Chance and boost add up to 0.75, three quarters of the ring, which puts the end cap at
        // its far left, at (-CapRadius, 0). Right after the call the boost's arc has hardly begun
        // to grow.
        ring.SetFill(0.5f, 0.25f);
        Assert.InRange(ring.IncrementChanceFill.Fill, 0, 0.1f);

        Seconds(0.4f);
        Assert.Equal(new(-ring.CapRadius, 0), Vector2.Round(ring.EndCapImage.Rect.AnchoredPosition));
        Assert.Equal(ring.IncrementCapColor, ring.EndCapImage.Color);

        ring.SetFill(0, 0);
        Assert.Equal(
            (0, false, false), (ring.IncrementChanceFill.Fill, ring.StartCapImage.Owner.Active, ring.EndCapImage.Owner.Active));
    }

    /// <summary>
    /// A run of capitals stays together except for its last letter when a lower-case one follows,
    /// so the S goes with "erver"; a digit is a word of its own.
    /// </summary>
    [Theory]
    [InlineData("HTTPServer", "HTTP Server")]
    [InlineData("Level2Bay", "Level 2 Bay")]
    [InlineData("ABC", "ABC")]
    public void Identifiers_become_words(string identifier, string words) => Assert.Equal(words, identifier.AddSpaces());

    /// <summary>
    /// The regions are those that the panel hides while it is open as a registered overlay; with
    /// none given it hides nothing.
    /// </summary>
    private Covering AddPanel(params HUDPanelType[] regions)
    {
        var frame = new PanelFrame("Panel", Card("Title", 400));
        Overlay.AddChild(frame.Root);
        return frame.Attach(new Covering(regions));
    }

    private sealed class Covering(HUDPanelType[] regions) : UIPanelBaseHandler, IUIOverlay
    {
        public List<HUDPanelType> GetAffectedHUDs() => [.. regions];
    }
}
