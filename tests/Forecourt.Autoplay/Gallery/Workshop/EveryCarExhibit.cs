using System.Diagnostics;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Workshop.Foam;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>Every model goes through all four stages in a fair time, and the thirty visits leave nothing behind.</summary>
public sealed class EveryCarExhibit : IExhibit
{
    private readonly List<double> _foamedFrames = [];
    private readonly List<Resource> _copies = [];

    public string Name => "workshop-every-car";

    public bool HasBackdrop => false;

    private static int Blobs => Scene.FindAll<FoamRemovable>(includeInactive: true).Count;
    private static int OtherObjects => Scene.Roots.Sum(root => root.Tree().Count(found => found is not UiRect)) - Blobs;

    public void Show(Playtest play)
    {
        WorkshopStage.Load(play);
        List<(int Objects, int Blobs)> left = [];
        foreach (CarDesign design in CarDesigns.All)
        {
            SceneObject car = play.Deliver(design.Id);
            float[] cleaning = Visit(play, Deliveries.WashBay);
            play.MoveTo(car, Deliveries.BodyBay);
            float[] seconds = [.. cleaning, .. Visit(play, Deliveries.BodyBay)];
            car.DestroyNow();
            play.Frames();

            left.Add((OtherObjects, Blobs));
            Log.Info($"{design.Id}: {string.Join(", ", seconds.Select(stage => $"{stage:0.0} s"))}; {left[^1]}");
            // Quicker than the autoplayer can go over the whole car, a stage has ended before it was sprayed. The foam's
            // and the water's broad band takes a small car's in under five seconds, and a sports car's long bonnet, a
            // quarter of its rust and in sight from all round, is painted in under three.
            play.Expect(seconds.All(stage => stage is > 2 and < 40), $"each stage of {design.Id} to take a fair time, not {string.Join(", ", seconds.Select(stage => $"{stage:0.0} s"))}");
        }

        play.Expect(left.All(after => after.Objects == left[0].Objects), "no object to be left behind");
        play.Expect(left[^1].Blobs < 1.5f * left[0].Blobs, "the pool of foam to level off");
        play.Expect(_copies.All(copy => copy.IsDestroyed), "the rigs' textures and materials to be freed");

        _foamedFrames.Sort();
        Log.Info($"A frame of spraying a foamed car: median {_foamedFrames[_foamedFrames.Count / 2]:0.00} ms, "
            + $"99th percentile {_foamedFrames[_foamedFrames.Count * 99 / 100]:0.00} ms");
    }

    private float[] Visit(Playtest play, BayPlan bay)
    {
        _copies.AddRange(
            Scene.FindAll<Paintable>().SelectMany(part => new Resource[] { part.Buffer!.Texture, part.WorkingMaterial! }));
        long frameBegan = 0;
        float[] seconds = [play.SprayStage(bay), play.SprayStage(bay, TimeFrame)];
        play.WatchShowcase();
        return seconds;

        void TimeFrame(float percent)
        {
            if (bay == Deliveries.WashBay && percent < 25 && frameBegan != 0)
                _foamedFrames.Add(Stopwatch.GetElapsedTime(frameBegan).TotalMilliseconds);
            frameBegan = Stopwatch.GetTimestamp();
        }
    }
}
