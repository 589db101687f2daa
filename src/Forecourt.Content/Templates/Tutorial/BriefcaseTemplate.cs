/*
 * Builds the briefcase as an interactable object whose visible model is a child, so the animation
 * moves and scales the model while the root stays put. The motion works in seconds and poses two
 * parts, the whole model and its lid.
 */
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Switches;

namespace Forecourt.Content.Templates.Tutorial;

/// <summary>The briefcase that shakes, flies open and shrinks away.</summary>
public static class BriefcaseTemplate
{
    private const float BurstSeconds = 3;

    /// <summary>
    /// The shake fades out from 0.25 to 0.45 s, while the hop and the lid start at 0.3 s, so the
    /// movements overlap.
    /// </summary>
    private static readonly Motion Burst = new(BurstSeconds, static (t, parts) =>
    {
        float seconds = t * BurstSeconds, shake = Sin(seconds * 45) * (1 - Smooth(0.25f, 0.45f, seconds));
        // Half a sine wave lifts the case and sets it down again: at 0.525 s hop is 1, which gives
        // a height of 0.2 and a scale of 1.15. The shrink ends at 2.95 s, just before the motion
        // does.
        float hop = Sin(PI * InverseLerp(0.3f, 0.75f, seconds)), gone = Ease.InBack.At(InverseLerp(2.5f, 2.95f, seconds));
        float opened = Ease.OutBack.At(InverseLerp(0.3f, 0.65f, seconds));
        parts[0] = PoseOffset.Of(Vector3.Up * 0.2f * hop, new(0, 0, 6 * shake), scale: (1 + 0.15f * hop) * (1 - gone));
        parts[1] = PoseOffset.Of(euler: new(BriefcaseModel.OpenPitch * opened, 0, 0));
    });

    public static BriefCase Build(GameEventId collected, GameEventId hovered)
    {
        BriefcaseModel model = BriefcaseModel.Build();
        var root = new SceneObject("Briefcase") { Layer = Layers.Interactable };
        root.AddChild(model.Root).Add(new Outline());
        root.AddBox(BriefcaseModel.Bounds);
        // The order of Targets must match the indices in Burst: parts[0] poses the root of the
        // model, parts[1] the lid.
        root.Add(new Animator { Graph = new(new("Idle", Motion.Still), new("Brust", Burst)), Targets = [model.Root, model.Lid] });
        return root.Add(new BriefCase
        {
            BriefcaseCollectedEvent = collected,
            BriefcaseHoverEvent = hovered,
            ToastText = "Open the briefcase",
            ToastType = ToastType.Info,
        });
    }
}
