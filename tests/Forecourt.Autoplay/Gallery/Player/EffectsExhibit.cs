/*
 * Puts each small effect on a block of its own in front of the player and checks them together.
 * Place sets up the blocks, and a dispatcher on the pulsing one drives the glow: its first event
 * lights it and its second takes it away. Both events are bound before the first is dispatched.
 * The motions run by themselves meanwhile, so one wait of 1.1 seconds serves all the checks.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Effects;
using Forecourt.Spare.Player;

namespace Forecourt.Autoplay.Gallery.Player;

/// <summary>The small motions, glows and helpers that can be put on any object.</summary>
public sealed class EffectsExhibit : IExhibit
{
    private static readonly Mesh Block =
        MeshBuilder.Build("Block", mesh => mesh.Box(Vector3.Zero, new(0.7f), Palette.Teal, 0.08f));

    public string Name => "player-effects";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        PlayerScene player = PlayerStage.Load(root => root.AddChild(Scenery.Build()));
        SceneObject pulsing = Place(-2).Add(new AutoPulseScale()).Owner, landing = Place(0.5f, 2.6f);
        SceneObject hopping = Place(-0.7f).Add(new AutoRotateAndJump { AutoJump = true, JumpTarget = landing }).Owner;
        MaterialGlowController glow = Place(0.7f).Add(new MaterialGlowController { EmissionColor = Palette.Yellow * 0.3f });
        // The constraint is off and gets no target here, so the later check that this block faces
        // the main camera rests on the assigner.
        SceneObject watcher = Place(2).Add(new LookAtConstraint { Enabled = false }).Owner.Add(new LookAtAssigner()).Owner;
        VolumeGlowPulse aura =
            pulsing.Add(new VolumeGlowPulse { LocalVolume = pulsing.Add(new Vignette { Color = Palette.Yellow }) });
        // The door hangs under the shed before the assigner is added, because the check wants the
        // layer on the child too.
        SceneObject shed = Place(-3.2f), shedDoor = shed.AddChild("Door");
        shed.Add(new BuildingLayerAssigner());
        AnimationEventDispatcher cue = pulsing.Add(new AnimationEventDispatcher());
        cue.OnAnimationEvent1.Bind(() => glow.ApplyGlow());
        cue.OnAnimationEvent2.Bind(glow.ResetMaterial);

        UiRect text = Widgets.Text("", TextStyle.Title.Outlined.Centred, out Label readout);
        Scene.Add(Widgets.OverlayCanvas("Readout", 0, text.Sized(600, 60).Pin(Anchor.Top, 0, -200)));
        watcher.Add(new DistanceToTarget
        {
            StartPoint = player.Walker.Owner,
            Target = watcher,
            DistanceText = readout,
            IgnoreY = true,
        });

        cue.Dispatch1();
        play.ShotAfter(1.1f, "glowing");
        // The watcher stands 2 across and 5 ahead of the player's start, and the root of 29 is
        // 5.39, shown as 5.4. With the height of 1.4 counted it would be about 5.6, so the text
        // also proves that IgnoreY works.
        play.Expect(pulsing.LocalScale.X > 1.05f && aura.LocalVolume.Weight > 0.5f && readout.Text == "Distance: 5.4 m");
        // The landing block is at height 2.6, so the hop has to climb as well as cross, and be
        // over by now.
        play.Expect(Vector3.Distance(hopping.Position, landing.Position) < 0.01f);
        play.Expect(shed.Layer == Layers.Building && shedDoor.Layer == Layers.Building);
        play.Expect(watcher.Forward.AngleTo(player.Cameras.MainCam.Owner.Position - watcher.Position) < 1);

        cue.Dispatch2();
        play.Until(() => !glow.IsGlowing, withinSeconds: 1);
    }

    /// <summary>
    /// Lays the blocks out in a row 5 ahead of the player's start, whichever way that faces; only
    /// the distance across and the height differ.
    /// </summary>
    private static SceneObject Place(float across, float height = 1.4f) =>
        Scene.Add("Block").PlacedAt(SitePlan.PlayerStart.ToWorld(new Placement(new(across, height, 5)))).Show(Block).Owner;
}
