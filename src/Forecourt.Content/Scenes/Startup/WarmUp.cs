using System.Collections.Concurrent;
using System.Security.Cryptography;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Workshop;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Startup;

namespace Forecourt.Content.Scenes.Startup;

/// <summary>
/// Makes the slow, shared things on spare cores while the window opens and the title shows. Nothing depends on it:
/// whatever is needed before its turn is made by whoever needs it, and a fault is thrown again there. A run that has to
/// repeat itself goes without it.
/// </summary>
public sealed class WarmUp : Component
{
    // The window and the compiler want some too.
    private const int CoresLeftFree = 3;

    private static readonly Lazy<Task> Setting = new(() => Share(SettingJobs())), Cast = new(() => Share(CastJobs()));

    /// <summary>Begins on the title, the data and the site. It needs no running game, and works only once.</summary>
    public static void Begin()
    {
        if (GameLoop.WorksAhead)
            _ = Setting.Value;
    }

    /// <summary>
    /// Waits for the work begun so far, whose faults are left for whoever needs it. A process that ends while a typeface
    /// is half loaded has the font library freed under it on the way out, and crashes.
    /// </summary>
    public static void Settle()
    {
        foreach (Lazy<Task> work in (Lazy<Task>[])[Setting, Cast])
        {
            if (work.IsValueCreated)
                Task.WaitAny(work.Value);
        }
    }

    // Cars and people are most of the work, and would hold the first picture up on a busy machine.
    protected override void OnStart()
    {
        if (GameLoop.WorksAhead)
            After(0.1f, static () => _ = Cast.Value);
    }

    private static IEnumerable<Action> SettingJobs()
    {
        yield return () => _ = (TitleArt.Street, UiShapes.Sunburst);

        // These are read again for the run, which is quick once the reader has met their types.
        yield return () => MonetizationScene.LoadConfigurations();
        yield return () => _ = (GameData.All, TutorialData.Flow);
        yield return Scenery.Prepare;
        foreach (BayKind kind in Enum.GetValues<BayKind>())
            yield return () => BayModel.Prepare(kind);
        yield return () => _ = (GunModels.Foam, GunModels.Wash, GunModels.Rust, GunModels.Paint);
    }

    private static IEnumerable<Action> CastJobs()
    {
        yield return () => _ = (CustomerMotions.Graph, TyreLook.DirtyTexture, TyreLook.FinalMaterial);
        yield return () => Parallel.ForEach(
            Wardrobe.Men.Concat(Wardrobe.Women), skin => _ = (skin.Lod0.Mesh?.Value, skin.Lod1.Mesh?.Value));

        // Cheapest first, which is the order in which a player meets them.
        foreach (CarDesign design in CarDesigns.All.Reverse())
            yield return CarLooks.For(design.Id).Prepare;
        yield return () => _ = (Coatings.Foam, Coatings.Primer, Coatings.CleanGlass);
        yield return () => _ = (SparkPlugModels.Old, SparkPlugModels.New, SparkPlugModels.Wrench);
        yield return () => _ = (HubModels.Bolt, HubModels.Tray, HubModels.Spring, HubModels.Suspension, TyreModels.Worn);

        // The first save would have to load the system's ciphers.
        yield return () => Aes.Create().Dispose();

        // And the first line logged with a vector in it, the runtime's code and shared buffers for writing one.
        yield return () => _ = $"{Vector3.One}, {0}";
    }

    // Threads of their own, because the jobs wait for each other and share their own work out among the pool's.
    private static Task Share(IEnumerable<Action> jobs)
    {
        var queue = new ConcurrentQueue<Action>(jobs);
        return Task.WhenAll(Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount - CoresLeftFree))
            .Select(_ => Task.Factory.StartNew(Drain, TaskCreationOptions.LongRunning)));

        void Drain()
        {
            while (queue.TryDequeue(out Action? job))
                job();
        }
    }
}
