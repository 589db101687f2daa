using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Content.Templates.Player;

/// <summary>The player on foot: a capsule with eyes and a hand.</summary>
public static class WalkerTemplate
{
    public const float EyeHeight = 1.6f;
    public const float Radius = 0.3f;

    public static readonly Vector3 HandFromEye = new(0.25f, -0.3f, 0.6f);

    public static FirstPersonController Build()
    {
        var body = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        SceneObject eyes = body.AddChild("CameraTarget", new(0, EyeHeight, 0));
        SceneObject enginePoint = body.AddChild("EnginePoint", new(0, 0.9f, 1.1f));
        body.AddChild("Collectables", new(0, 1, 0.4f));

        body.Add(new CharacterCapsule { Height = 1.7f, Radius = Radius, StepHeight = 0.3f });
        body.Add(new TrailheadInputs());
        body.Add(new PlayerHoldController { HoldPoint = eyes.AddChild("HoldPoint", HandFromEye) });
        return body.Add(new FirstPersonController
        {
            // A ground check wider than the capsule would take walls for floor.
            Data = new() { Id = "walker", PlayerGroundOffset = -0.2f, PlayerGroundRadius = 0.28f },
            GroundLayers = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Building, Layers.Car),
            CameraTarget = eyes,
            EnginePoint = enginePoint,

            // The tutorial points the live camera at things, but only the player turns this one.
            FpsWorldCamera = eyes.AddChild("Player camera").Add(new VirtualCamera { Aims = false }),
        });
    }
}
