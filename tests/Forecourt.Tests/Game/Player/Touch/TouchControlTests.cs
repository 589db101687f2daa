using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Tests.Game.Player.Touch;

public sealed class TouchControlTests : PlayerTest
{
    private static readonly Vector2 OnStick = new(200, 300), OnLookZone = new(700, 400);

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 500, false)]
    [InlineData(false, 0, true)]
    [InlineData(false, -500, false)]
    public void A_thumb_held_through_a_panel_goes_on_without_a_jump_unless_it_left_its_area(bool stick, float strays, bool goesOn)
    {
        TrailheadInputs relay = Player.Walker.GetTrailheadInputs();
        Vector2 Output() => stick ? relay.Move : relay.Look;
        Vector2 thumb = stick ? OnStick : OnLookZone;
        Post(InputEvent.Touch(InputKind.TouchDown, 1, thumb));
        Post(InputEvent.Touch(InputKind.TouchMove, 1, thumb += new Vector2(0, 40)));

        ControlSwitch.SwitchControls(false);
        Post(InputEvent.Touch(InputKind.TouchMove, 1, thumb += new Vector2(strays, 60)));
        ControlSwitch.SwitchControls(true);
        Frames();
        Assert.Equal(Vector2.Zero, Output());

        Post(InputEvent.Touch(InputKind.TouchMove, 1, thumb + new Vector2(0, 20)));
        Assert.Equal(goesOn, Output() != Vector2.Zero);
        Assert.True(Output().Length() < (stick ? 0.4f : 3.1f), "The drag counts from where the panel closed.");
    }

    [Fact]
    public void Moving_and_acting_can_be_switched_apart()
    {
        UiGroup actions = Scene.Find<ActionPanelManager>()!.ActionCanvasGroup;
        ControlSwitch.SwitchActions(false);
        Assert.Equal((0, true), (actions.Alpha, Player.Walker.IsControlsActive));

        ControlSwitch.SwitchControlsAndActions(true);
        ControlSwitch.SetControlsActive(move: false, look: true);
        Post(InputEvent.KeyDown(Key.W), 0.3f);
        Post(InputEvent.MouseMove(default, new(80, 0)));
        Assert.Equal((1, Vector3.Zero, 10), (actions.Alpha, Body.Position.Flat, RoundToInt(Body.Euler.Y)));
    }
}
