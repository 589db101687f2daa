/*
 * Drives the card on which the player names the dealership, with real key, text and click input,
 * and reads the result from the sign. The constructor opens the card and waits for it, so each
 * test starts ready to type. Confirmations are counted from the panel's event, while the sign
 * changes with the typing itself, whether or not the name is ever confirmed.
 */
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Dealership.Naming;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Tests.Game.Dealership.Naming;

public sealed class NamingTests : PremisesTest
{
    private readonly DealershipNameInputHandler _panel;
    private int _confirmations;

    public NamingTests()
    {
        _panel = Scene.Find<DealershipNameInputHandler>()!;
        // Subscribed before the panel opens, so that a confirmation raised by the opening itself
        // would be counted too.
        _panel.OnNameConfirmed += () => _confirmations++;
        _panel.InitializeAndOpen();
        Seconds(0.5f);
    }

    /// <summary>
    /// Looked up at each read, because the test that relaunches must read the sign standing
    /// afterwards and not one it held before.
    /// </summary>
    private static string Sign => Scene.Find<DealerShipNameUIBinder>()!.DealershipName.Text;

    [Fact]
    public void The_sign_follows_ten_letters_and_keeps_them_across_a_restart()
    {
        Assert.Equal("Starter Motors", Sign);
        Type("Mo");
        Assert.Equal("Mo", Sign);
        // With "Mo" this makes 13 characters, of which the first ten, "Motorvatio", are kept.
        Type("torvation!!");
        Click(_panel.ConfirmButton.Rect);
        // The second click lands while the card is still closing and must not confirm again.
        Click(_panel.ConfirmButton.Rect);
        Seconds(0.6f);

        Assert.Equal(1, _confirmations);
        AssertBackInPlay();
        Relaunch();
        Assert.Equal("Motorvatio", Sign);
    }

    [Fact]
    public void A_blank_name_is_refused_and_typing_goes_on()
    {
        Type("  ");
        Tap(Key.Enter);
        Seconds(0.6f);
        Assert.True(_panel.IsPanelActive);

        Type("A");
        Tap(Key.Enter);
        Seconds(0.6f);
        // The two refused blanks stay in the field, so the accepted name begins with them.
        Assert.Equal((1, "  A"), (_confirmations, Sign));
    }

    [Fact]
    public void A_forced_close_confirms_nothing_and_the_panel_works_a_second_time()
    {
        _panel.ForceClose();
        Seconds(0.6f);
        AssertBackInPlay();

        _panel.InitializeAndOpen();
        Seconds(0.5f);
        Type("Again");
        // The reopened card starts from an empty field, and the sign shows the typing though
        // nothing has been confirmed.
        Assert.Equal((0, "Again"), (_confirmations, Sign));
    }

    [Fact]
    public void A_message_shown_as_the_card_opens_stands_above_the_card_and_comes_back_down_once_it_closes()
    {
        // The message that a car has gone on sale is up as the tutorial opens this card.
        ToastView toast = Player.Hud.Toast;
        toast.ShowTooltip("Car successfully placed on sale.", ToastType.Info);
        Seconds(0.3f);
        UiRect card = _panel.Owner.FindInChildren<HudClearance>()!.Rect;
        // Measured while the card is open, so this is the raised height that the last assertion
        // compares with.
        float rest = toast.ToastRt.LocalToScreen(toast.ToastRt.Area.Centre).Y;

        // Screen Y grows upwards here, so Max is a top edge and Min a bottom one.
        float cardTop = card.LocalToScreen(card.Area.Max).Y, toastBottom = toast.ToastRt.LocalToScreen(toast.ToastRt.Area.Min).Y;
        Assert.True(toastBottom > cardTop, $"the toast's foot at {toastBottom:0} px, the card's top at {cardTop:0} px");
        Assert.True(toast.ToastRt.LocalToScreen(toast.ToastRt.Area.Max).Y < Loop.ScreenSize.Y);

        _panel.ForceClose();
        // Shown again so that the toast is still up when its height is read after the card has
        // gone.
        toast.ShowTooltip("Again", ToastType.Info);
        Seconds(0.6f);
        Assert.True(toast.ToastRt.LocalToScreen(toast.ToastRt.Area.Centre).Y < rest - 50, "the toast stayed up");
    }

    /// <summary>
    /// Sends one text event per character, as typing would, rather than the whole string at once.
    /// </summary>
    private void Type(string text) => Send([.. text.Select(InputEvent.Text)]);
}
