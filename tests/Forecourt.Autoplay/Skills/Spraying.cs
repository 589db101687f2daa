using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Autoplay.Skills;

/// <summary>Taking a gun and going round a docked car with it, with the mouse and the keys.</summary>
public static class Spraying
{
    // Metres a second across the panels, and metres from the car: an unhurried hand, at a comfortable distance.
    private const float SweepSpeed = 2, StandOff = 1.5f, Reach = 3.2f;

    private static IHoldable? Held => ServiceLocator.Get<IPlayerHoldController>().CurrentHoldable;

    /// <summary>Whether the gun in hand painted in the frame just played.</summary>
    public static bool IsPainting => Held is DetailingToolHandler { DetailingInput.IsPainting: true };

    /// <summary>The car that is docked in a bay, if there is one.</summary>
    public static ICarDetailingHandler? CarIn(BayPlan bay) => BayRegistry.Resolve(bay.Id)!.CarDetailingHandler;

    /// <summary>Finishes the docked car's present stage, and tells for how many seconds the trigger was held.</summary>
    /// <param name="watch">Called after each frame of spraying, with the stage's percentage.</param>
    public static float SprayStage(this Playtest play, BayPlan bay, Action<float>? watch = null)
    {
        ICarDetailingHandler car = CarIn(bay)!;
        DetailingToolCategory stage = car.CarDetailingState;
        var rig = (CarPaintHandler)car.CarPaintHandler!;
        List<Spot> spots = SpotsOn(rig, stage);
        List<Vector3> places = StandingPlaces(rig.CarMeshPaintData.CarBody!);
        play.CollectLevelUps();
        play.TakeTool(bay, stage);

        bool IsDone() => car.CarDetailingState != stage || !car.IsAtWorkShop;
        int first = places.IndexOf(places.MinBy(place => (place - Walking.Walker.Owner.Position).Flat.Length())), frames = 0;
        for (int visit = 0; visit < 2 * places.Count && !IsDone(); visit++)
        {
            play.WalkTo(places[(first + visit) % places.Count]);
            foreach (Vector3 aim in Sweep(spots))
            {
                // Letting go uses whatever is aimed at, so the trigger is only touched while the car is.
                if (!Mouse.IsHeld(MouseButton.Left))
                {
                    play.AimAt(aim);
                    play.Hold(MouseButton.Left);
                }

                play.TurnTowards(aim);
                frames++;
                if (IsDone())
                    break;
                watch?.Invoke(rig.CarPaintProgress.ProgressPercent);
            }

            play.Release(MouseButton.Left);
            play.Frames();
        }

        play.Expect(IsDone(), $"the {stage} stage to end, not to stop at {rig.CarPaintProgress.ProgressPercent:0}%");
        play.Until(() => Held is null, withinSeconds: 2);
        return frames * Playtest.FrameTime;
    }

    /// <summary>Takes the present stage's gun to the nearest place that sees work still to do, and aims at that spot.</summary>
    /// <returns>The spot aimed at; it is done once it has given way.</returns>
    public static Func<bool> AimAtOneSpot(this Playtest play, BayPlan bay)
    {
        ICarDetailingHandler car = CarIn(bay)!;
        var rig = (CarPaintHandler)car.CarPaintHandler!;
        List<Spot> spots = SpotsOn(rig, car.CarDetailingState);
        play.TakeTool(bay, car.CarDetailingState);

        Vector3 walker = Walking.Walker.Owner.Position;
        foreach (Vector3 place in StandingPlaces(rig.CarMeshPaintData.CarBody!).OrderBy(place => (place - walker).Flat.Length()))
        {
            play.WalkTo(place);
            if (Sweep(spots).Take(1).ToArray() is not [var aim])
                continue;

            play.AimAt(aim);
            Spot spot = spots.MinBy(spot => Vector3.Distance(spot.Point, aim))!;
            return () => !spot.IsPending;
        }

        play.Expect(false, $"some {car.CarDetailingState} work to be in sight");
        return () => false;
    }

    /// <summary>Does all that is left of a bay's job, and waits for its showcase to end.</summary>
    public static void DetailCar(this Playtest play, BayPlan bay)
    {
        play.Until(() => CarIn(bay)?.CarPaintHandler is not null, withinSeconds: 5);
        while (CarIn(bay) is not null)
            play.SprayStage(bay);
        play.WatchShowcase();
    }

    /// <summary>Waits out the showcase that follows a job, and any level that the job earned.</summary>
    public static void WatchShowcase(this Playtest play)
    {
        play.CollectLevelUps();
        play.Until(() => Walking.IsFree || Managing.IsLevelUpShowing, withinSeconds: 20);
        play.CollectLevelUps();
        play.WaitUntilFree();
    }

    /// <summary>The aim for each frame: on to the nearest spot in sight that still needs work, until there is none.</summary>
    private static IEnumerable<Vector3> Sweep(List<Spot> spots)
    {
        Vector3 eye = Walking.Walker.CameraTarget.Position;
        List<Spot> inSight = spots.FindAll(spot => spot.IsPending
            && Probe.Ray(eye, spot.Point - eye, out Hit hit, Reach, LayerMask.Of(Layers.Paintable))
            && Vector3.Distance(hit.Point, spot.Point) < 0.15f);

        Vector3? aim = null;
        while (inSight.MinBy(spot => Vector3.Distance(spot.Point, aim ?? eye)) is { } next)
        {
            // It lingers a moment on a spot that does not give way, then gives it up.
            for (int lingered = 0; next.IsPending && lingered < 10; lingered += aim == next.Point ? 1 : 0)
                yield return (aim = MoveTowards(aim ?? next.Point, next.Point, SweepSpeed * Playtest.FrameTime)).Value;
            inSight.RemoveAll(spot => spot == next || !spot.IsPending);
        }
    }

    private static List<Vector3> StandingPlaces(Renderer body)
    {
        Bounds box = body.Mesh!.Bounds;
        Vector3 reach = box.Extents + new Vector3(StandOff);
        Vector2[] ring =
        [
            new(-1, -0.3f), new(-1, 0.3f), new(-0.4f, 1), new(0.4f, 1),
            new(1, 0.3f), new(1, -0.3f), new(0.4f, -1), new(-0.4f, -1),
        ];
        return [.. ring.Select(at => body.Owner.PointToWorld(box.Center + reach * new Vector3(at.X, 0, at.Y)).Flat)];
    }

    private static List<Spot> SpotsOn(CarPaintHandler rig, DetailingToolCategory stage) =>
    [
        .. from row in rig.PaintData
           where row.Part != PaintPart.Tyre
           let paintable = row.PaintPrefab.Get<Paintable>()
           let buffer = paintable.Buffer!
           from tile in SurfaceMap.Of(row.PaintPrefab.Get<Renderer>().Mesh!, buffer.Size).Tiles
           let texel = tile.Texels[tile.Texels.Length / 2 + Math.Min(8, (tile.Texels.Length - 1) / 2)]
           where texel.Depth == 0 && paintable.LocalMask?.Texels[texel.Index] != 0
           select new Spot(row.PaintPrefab.PointToWorld(texel.Position), buffer.Texture, texel.Index, stage),
    ];

    private sealed record Spot(Vector3 Point, Texture Texture, int Index, DetailingToolCategory Stage)
    {
        /// <summary>Foam and primer are half transparent; a bay's first stage lays one, and its second takes it off.</summary>
        public bool IsPending =>
            Stage is DetailingToolCategory.Foam or DetailingToolCategory.Rust ? Alpha > 0.62f : Alpha < 0.88f;

        private float Alpha => Color.Unpack(Texture.Texels[Index]).A;
    }
}
