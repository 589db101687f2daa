/*
 * Tries boost, spin, reset and switching on two simple carts that Cart assembles from a body, a
 * box and four sprung wheels. The first cart boosts by key and the second by an on-screen button,
 * which the mouse presses. CarSwitcher keeps one cart active at a time, so the second can be
 * tested only after the switch. Speeds are read from the bodies directly.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Screens.Kit;
using Forecourt.Spare.Player;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Player.Spare;

/// <summary>Vehicle parts that no car of the game carries, tried on two carts; the second boosts by touch.</summary>
public sealed class CartsExhibit : IExhibit
{
    public string Name => "player-spare-carts";

    public void Show(Playtest play)
    {
        // The box is 2 high and centred 1 below zero, so its top is at height 0.
        Scene.Add("Ground").Add(new BoxCollider { Center = Vector3.Down, Size = new(200, 2, 200) });
        var touch = new UiButtonQdx();
        UiRect boostButton = RoundButton(Icons.Boost, Palette.Coral, out _).Having(touch);
        Scene.Add(OverlayCanvas("Touch", 0, boostButton.CentredOn(Anchor.BottomRight, -160, 160)));
        SceneObject cart = Scene.Add(Cart(Color.Red, x: 0)), other = Scene.Add(Cart(Color.Blue, x: 3, touch));
        CarSwitcher switcher = Scene.Add("Switcher").Add(new CarSwitcher { Cars = [cart, other] });
        Body body = cart.Get<Body>();
        play.View(eye: new(9, 4, -5), target: new(0, 0.5f, 3));
        play.Seconds(2);
        // A cart lying on its box would rest at 0.25, half the box's height, so more than 0.4
        // means that the wheels' springs carry it.
        play.Expect(!other.Active && body.Position.Y > 0.4f);

        play.Press(Key.LeftShift, seconds: 1);
        play.Expect(body.Velocity.Z > 3);
        play.Shot("boosted");

        // Puts the cart back before the spin, so the boost's run does not carry over into the next
        // check.
        cart.Get<ResetVehicle>().ResetPose();
        play.Press(Key.E, seconds: 0.3f);
        play.Expect(body.AngularVelocity.Y > 2);
        play.Shot("spun");
        cart.Get<AngularVelocityReducer>().CancelAngularSpeedLocalY(1);
        // Checked with no wait after the call, so the spin has to be gone at once and not merely
        // die down.
        play.Expect(MathF.Abs(body.AngularVelocity.Y) < 0.01f);

        switcher.SwitchToCar(1);
        play.Seconds(1);
        play.Expect(other.Active && !cart.Active);
        play.MoveMouse(boostButton.Centre.AsVector2());
        play.Hold(MouseButton.Left);
        play.Seconds(1);
        // Checks the button and the cart separately, so a failure to press is not taken for a
        // failure to boost.
        play.Expect(touch.IsPressed && other.Get<Body>().Velocity.Z > 3);
        play.Release(MouseButton.Left);
        play.Shot("switched");
    }

    /// <summary>
    /// Without a button the boost listens to the keyboard; with one, UseMobileInput is set and the
    /// button triggers it.
    /// </summary>
    private static SceneObject Cart(Color color, float x, UiButtonQdx? button = null)
    {
        var cart = new SceneObject("Cart") { LocalPosition = new(x, 0.6f, 0) };
        Body body = cart.Add(new Body { Mass = 1000 });
        // Reads the size back from the collider, so that the visible box and the solid one stay
        // the same.
        Vector3 size = cart.Add(new BoxCollider { Size = new(1.4f, 0.5f, 2.4f) }).Size;
        cart.Show(MeshBuilder.Build("Cart", mesh => mesh.Box(Vector3.Zero, size, color, bevel: 0.1f)));
        cart.Add(new NitroBoost
        {
            VehicleBody = body,
            BoostPower = 4000,
            UseMobileInput = button is not null,
            ActivationButton = button,
        });
        cart.Add(new LocalAxisTorqueController());
        cart.Add(new AngularVelocityReducer());
        cart.Add(new ResetVehicle());

        Mesh ball = MeshBuilder.Build("Wheel", mesh => mesh.Ball(Vector3.Down * 0.3f, new(0.12f, 0.3f, 0.3f), Color.Black));
        for (int i = 0; i < 4; i++)
        {
            // Even numbers go left and odd ones right, the first two in front: 0 is front left, 1
            // front right, 2 rear left and 3 rear right.
            SceneObject corner = cart.AddChild("Wheel", new(i % 2 == 0 ? -0.7f : 0.7f, 0, i < 2 ? 0.9f : -0.9f));
            corner.Add(new PlainWheel { Body = body, WheelRadius = 0.3f, SpringLength = 0.68f, SpringDamper = 2000 });
            corner.Show(ball);
        }

        return cart;
    }
}
