using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>
/// Foam and wash as a player does them, by eye: once round the car, sweeping the trigger held back and forth over what
/// is in view, row under row, and never aiming at a spot that is known to need it. Each stage must end within that.
/// </summary>
public sealed class ByEyeExhibit : IExhibit
{
    // Degrees a second across the view; rows about as far apart as the brush is wide at arm's length; and how far
    // beside the car the player stands.
    private const float SweepSpeed = 120, RowSpacing = 10, StandOff = 1.3f, Widest = 55;

    public string Name => "workshop-by-eye";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        WorkshopStage.Load(play);
        foreach (string model in (string[])["sedan_1", "suv_4", "truck_4", "sports_5"])
        {
            SceneObject car = play.Deliver(model);
            foreach (string stage in (string[])["foam", "wash", "rust", "paint"])
            {
                if (stage == "rust")
                {
                    play.WatchShowcase();
                    play.MoveTo(car, Deliveries.BodyBay);
                }
                var (ended, seconds, left) = SprayRound(play, stage is "foam" or "wash" ? Deliveries.WashBay : Deliveries.BodyBay);
                Log.Info($"{model} {stage}: {(ended ? "ended" : $"stopped at {left:0}%")} after {seconds:0} s of spraying");
                play.Expect(ended, $"the {stage} stage of {model} to end within one round by eye");
                play.Shot($"{model}-{stage}");
            }

            play.WatchShowcase();
            car.DestroyNow();
            play.Frames();
        }
    }

    private static (bool Ended, float Seconds, float Left) SprayRound(Playtest play, BayPlan bay)
    {
        ICarDetailingHandler car = Spraying.CarIn(bay)!;
        DetailingToolCategory stage = car.CarDetailingState;
        var rig = (CarPaintHandler)car.CarPaintHandler!;
        Renderer body = rig.CarMeshPaintData.CarBody!;
        play.CollectLevelUps();
        play.TakeTool(bay, stage);
        bool IsDone() => car.CarDetailingState != stage || !car.IsAtWorkShop;

        int frames = 0;
        bool hasShownPointer = false;
        foreach (Vector3 place in PlacesRound(body))
        {
            if (IsDone())
                break;
            play.WalkTo(place);
            foreach (Vector3 aim in Rows(body))
            {
                if (!play.TurnTowards(aim, mostDegrees: 45))
                    play.Until(() => play.TurnTowards(aim, mostDegrees: 45), withinSeconds: 2);
                if (!Mouse.IsHeld(MouseButton.Left))
                    play.Hold(MouseButton.Left);
                frames++;
                if (IsDone())
                    break;
                if (!hasShownPointer && rig.Owner.Get<WorkLeftPointer>().IsPointing)
                {
                    hasShownPointer = true;
                    play.Shot($"{stage}-what-is-left");
                }
            }

            play.Release(MouseButton.Left);
            play.Frames();
        }

        float left = rig.CarPaintProgress.ProgressPercent;
        play.Release(MouseButton.Left);
        play.Until(() => IsDone() || !Mouse.IsHeld(MouseButton.Left), withinSeconds: 1);
        bool ended = IsDone();
        if (!ended)
        {
            play.ReturnTool();
            play.SprayStage(bay);
        }
        else
        {
            play.Until(() => ServiceLocator.Get<IPlayerHoldController>().CurrentHoldable is null, withinSeconds: 2);
        }
        return (ended, frames * Playtest.FrameTime, left);
    }

    /// <summary>Eight places round the car, a step beside it, starting on the driver's side where the guns are.</summary>
    private static IEnumerable<Vector3> PlacesRound(Renderer body)
    {
        Bounds box = body.Mesh!.Bounds;
        Vector3 reach = box.Extents + new Vector3(StandOff);
        Vector2[] ring =
        [
            new(-1, 0), new(-1, 0.8f), new(0, 1), new(1, 0.8f), new(1, 0), new(1, -0.8f), new(0, -1), new(-1, -0.8f),
        ];
        return ring.Select(at => body.Owner.PointToWorld(box.Center + reach * new Vector3(at.X, 0, at.Y)).Flat);
    }

    /// <summary>The aim of each frame: rows across the car as it is seen from here, from its roof to its sills.</summary>
    private static IEnumerable<Vector3> Rows(Renderer body)
    {
        Vector3 eye = Walking.Walker.CameraTarget.Position;
        Bounds box = body.Mesh!.Bounds;
        List<(float Yaw, float Pitch)> corners = [];
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = box.Center + box.Extents * new Vector3((i & 1) * 2 - 1, (i >> 1 & 1) * 2 - 1, (i >> 2) * 2 - 1);
            Vector3 way = body.Owner.PointToWorld(corner) - eye;
            corners.Add((Degrees(MathF.Atan2(way.X, way.Z)), Degrees(MathF.Atan2(way.Y, way.Flat.Length()))));
        }

        Vector3 middle = body.Owner.PointToWorld(box.Center) - eye;
        float ahead = Degrees(MathF.Atan2(middle.X, middle.Z));
        float left = Math.Max(corners.Min(at => ahead + AngleDifference(ahead, at.Yaw)), ahead - Widest);
        float right = Math.Min(corners.Max(at => ahead + AngleDifference(ahead, at.Yaw)), ahead + Widest);
        float top = corners.Max(at => at.Pitch), bottom = corners.Min(at => at.Pitch);
        bool rightwards = true;
        for (float pitch = top; pitch >= bottom - RowSpacing / 2; pitch -= RowSpacing, rightwards = !rightwards)
        {
            float step = SweepSpeed * Playtest.FrameTime;
            for (float yaw = 0; yaw <= right - left; yaw += step)
            {
                float at = rightwards ? left + yaw : right - yaw;
                yield return eye + Quaternion.FromEuler(new(-pitch, at, 0)) * Vector3.Forward;
            }
        }
    }
}
