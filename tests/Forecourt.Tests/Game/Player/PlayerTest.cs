/*
 * Sets up the player stage on bare ground and lets it run for a second before each test's own
 * steps, with helpers that post input and then run the frames that take it in.
 */
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes;

namespace Forecourt.Tests.Game.Player;

/// <summary>The real walker and HUD on bare ground, at the origin and facing +Z.</summary>
public abstract class PlayerTest : GameTest
{
    protected PlayerTest()
    {
        Blocks.Ground();
        Player = PlayerStage.Load();
        Body.SetPose(Vector3.Zero, Quaternion.Identity);
        Seconds(1);
    }

    protected PlayerScene Player { get; }
    protected SceneObject Body => Player.Walker.Owner;

    /// <summary>
    /// At least one frame runs: at 20 frames a second the default 1/60 s rounds to 0 and is raised
    /// to 1.
    /// </summary>
    protected void Post(InputEvent input, float seconds = 1 / 60f)
    {
        Loop.Input.Post(input);
        Frames(Math.Max(1, RoundToInt(seconds / FrameTime)));
    }

    protected void Tap(Key key)
    {
        Loop.Input.Post(InputEvent.KeyDown(key));
        Post(InputEvent.KeyUp(key));
        Frames();
    }
}
