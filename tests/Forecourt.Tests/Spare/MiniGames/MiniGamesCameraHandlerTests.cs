/*
 * Switches between the player's camera, an engine camera and a tyre camera, and checks which has
 * the top priority and where the player ends up. The constructor wires one camera of each kind
 * into the handler, and the tests compare all three priorities at once. Smooth switches also move
 * the player's body, so those tests run frames and measure its position and rotation.
 */
using Forecourt.Spare.MiniGames.BoltGames;
using Forecourt.Tests.Game.Player;

namespace Forecourt.Tests.Spare.MiniGames;

public sealed class MiniGamesCameraHandlerTests : PlayerTest
{
    /// <summary>
    /// The engine camera starts at 7 so that the expected 0 shows the handler has overwritten it.
    /// </summary>
    private readonly VirtualCamera _engine = new() { Priority = 7 }, _tyre = new();
    private readonly MiniGamesCameraHandler _cameras;

    public MiniGamesCameraHandlerTests()
    {
        Place(_engine);
        // Starts inactive, so that IsRunning after a switch proves the handler turned it on.
        Place(_tyre).Owner.Active = false;
        _cameras = Place(new MiniGamesCameraHandler
        {
            DefaultGameplayCam = Player.Walker.FpsWorldCamera,
            PlayerRoot = Body,
            DefaultCamTarget = Player.Walker.CameraTarget,
            EngineAreaCams = [new(EngineGameCamType.EngineReplacementCam, _engine)],
            TyreAreaCams = [new(TyreGameCamType.TyreReplacementCam, _tyre)],
        });
    }

    private (int Walker, int Engine, int Tyre) Priorities =>
        (Player.Walker.FpsWorldCamera.Priority, _engine.Priority, _tyre.Priority);

    [Fact]
    public void Exactly_one_camera_is_live_and_a_missing_one_changes_nothing()
    {
        Assert.Equal((100, 0, 0), Priorities);
        _cameras.SwitchCam(EngineGameCamType.EngineReplacementCam);
        _cameras.SwitchCam(TyreGameCamType.TyreReplacementCam);
        Assert.True(_tyre.IsRunning);

        // No inflation camera is wired up. The switch must log a warning, keep the tyre camera
        // live and not carry the body towards x = 9.
        _cameras.SwitchCamSmooth(TyreGameCamType.TyreInflationCam, Scene.Add("Far away").AddChild("Point", new(9, 0, 0)));
        Seconds(1);
        Assert.Equal((0, 0, 100), Priorities);
        Assert.Equal(0, Body.Position.X);
        Assert.Contains("[MiniGamesCameraHandler] Tyre cam not assigned: TyreInflationCam", TakeLog(LogLevel.Warning));

        Player.Walker.SetLookPitch(30);
        _cameras.SwitchBackToDefaultCam();
        Assert.Equal(((100, 0, 0), 0), (Priorities, Player.Walker.CameraTargetPitch));
    }

    [Fact]
    public void A_second_glide_replaces_the_first_and_leaves_the_player_looking_the_cameras_way()
    {
        SceneObject points = Scene.Add("Points"), second = points.AddChild("Second", new(0, 0, 3), yaw: 90);
        // The yaw of 90 matches the second point, but the pitch of 20 can only come from the
        // camera, so the player's camera target has to take it up.
        _tyre.Owner.LocalEuler = new(20, 90, 0);
        _cameras.SwitchCamSmooth(EngineGameCamType.EngineReplacementCam, points.AddChild("First", new(4, 0, 0)));
        Seconds(0.33f);

        _cameras.SwitchCamSmooth(TyreGameCamType.TyreReplacementCam, second);
        // The first glide is caught on its way to x = 4. If it were still running, X would keep
        // growing during the next 0.1 s.
        float interruptedAt = Body.Position.X;
        Seconds(0.1f);
        Assert.InRange(interruptedAt, 1, 3);
        Assert.Equal(interruptedAt, Body.Position.X, 0.001f);

        Seconds(0.5f);
        Assert.InRange((Body.Position - second.Position).Flat.Length(), 0, 0.001f);
        Assert.InRange(Body.Rotation.AngleTo(second.Rotation), 0, 0.1f);
        Assert.InRange(Player.Walker.CameraTarget.Rotation.AngleTo(_tyre.Owner.Rotation), 0, 0.1f);
    }
}
