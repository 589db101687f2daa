using Forecourt.Game.Dealership.Naming;

namespace Forecourt.Tests.Game.Dealership.Naming;

public sealed class NamingTests : PremisesTest
{
    private readonly DealershipNameInputHandler _panel;
    private int _confirmations;

    public NamingTests()
    {
        _panel = Scene.Find<DealershipNameInputHandler>()!;
        _panel.OnNameConfirmed += () => _confirmations++;
        _panel.InitializeAndOpen();
        Seconds(0.5f);
    }

    private static string Sign => Scene.Find<DealerShipNameUIBinder>()!.DealershipName.Text;

    [Fact]
    public void The_sign_follows_ten_letters_and_keeps_them_across_a_restart()
    {
        Assert.Equal("Starter Motors", Sign);
        Type("Mo");
        Assert.Equal("Mo", Sign);
        Type("torvation!!");
        Click(_panel.ConfirmButton.Rect);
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
        Assert.Equal((0, "Again"), (_confirmations, Sign));
    }

    private void Type(string text) => Send([.. text.Select(InputEvent.Text)]);
}
