using System.Collections.Concurrent;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Looks;
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Workshop;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Startup;
using Forecourt.Game.Customers.Characters;

namespace Forecourt.Content.Scenes.Startup;

/// <summary>
/// Makes the slow, shared things on spare cores while the window opens and the title shows. Nothing depends on it:
/// whatever is needed before its turn is made by whoever needs it, and a fault is thrown again there.
/// </summary>
public static class WarmUp
{
    // The window and the compiler want some too.
    private const int CoresLeftFree = 3;

    private static int _begun;

    /// <summary>Needs no running game, and does its work only once.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) == 1)
            return;

        // Threads of their own, because the jobs wait for each other and share their own work out among the pool's.
        var jobs = new ConcurrentQueue<Action>(Jobs());
        for (int i = 0; i < Math.Max(1, Environment.ProcessorCount - CoresLeftFree); i++)
            Task.Factory.StartNew(() => Drain(jobs), TaskCreationOptions.LongRunning);
    }

    /// <summary>In the order of need.</summary>
    private static IEnumerable<Action> Jobs()
    {
        yield return () => _ = TitleArt.Street;
        yield return () => _ = UiShapes.Sunburst;
        yield return () => _ = GameData.All;
        yield return () => _ = TutorialData.Flow;
        yield return Scenery.Prepare;
        foreach (BayKind kind in Enum.GetValues<BayKind>())
            yield return () => BayModel.Prepare(kind);
        yield return () => _ = (GunModels.Foam, GunModels.Wash, GunModels.Rust, GunModels.Paint);
        yield return () => _ = (CustomerMotions.Graph, TyreLook.DirtyTexture, TyreLook.FinalMaterial);

        // Cheapest first, which is the order in which a player meets them.
        foreach (CarDesign design in CarDesigns.All.Reverse())
            yield return CarLooks.For(design.Id).Prepare;
        foreach (CharacterSkinData skin in Wardrobe.Men.Concat(Wardrobe.Women))
            yield return () => _ = (skin.Lod0.Mesh?.Value, skin.Lod1.Mesh?.Value);
        yield return () => _ = (Coatings.Foam, Coatings.Primer, Coatings.CleanGlass);
    }

    private static void Drain(ConcurrentQueue<Action> jobs)
    {
        while (jobs.TryDequeue(out Action? job))
            job();
    }
}
