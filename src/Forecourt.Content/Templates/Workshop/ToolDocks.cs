/*
 * Pairs each detailing tool's name and icon with a delegate that builds its dock. A dock is
 * assembled only when its delegate is called, and each call makes a new one with a gun of its own
 * already in the cradle.
 */
using Forecourt.Content.Art.Workshop;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;
using static Forecourt.Game.Workshop.Detailing.DetailingToolCategory;

namespace Forecourt.Content.Templates.Workshop;

/// <summary>The four docks, each with its gun, and the catalogue from which the bays take them.</summary>
public static class ToolDocks
{
    /// <summary>
    /// The bare names passed to Build are enum values, in scope through the static using.
    /// </summary>
    public static DetailingToolData Catalogue { get; } = new()
    {
        DetailingTools =
        [
            new FoamToolDatum { ToolName = "Foam gun", ToolIcon = Icons.Foam, ToolPrefab = () => Build(Foam) },
            new WashToolDatum { ToolName = "Water gun", ToolIcon = Icons.Drop, ToolPrefab = () => Build(Wash) },
            new RustToolDatum { ToolName = "Rust gun", ToolIcon = Icons.Sander, ToolPrefab = () => Build(Rust) },
            new PaintToolDatum { ToolName = "Paint gun", ToolIcon = Icons.Paint, ToolPrefab = () => Build(Paint) },
        ],
    };

    private static ToolDockHandler Build(DetailingToolCategory tool)
    {
        var dock = new SceneObject($"{tool} dock") { Layer = Layers.Interactable };
        foreach (Bounds solid in DockModel.Solids)
            dock.AddBox(solid);
        // A child of its own, because the layer belongs to the object and the dock itself is on
        // Interactable.
        dock.AddChild(new SceneObject("Walkers' room") { Layer = Layers.WalkerOnly }).AddBox(DockModel.WalkersRoom);
        SceneObject stand = dock.AddChild(DockModel.Build(tool));
        SceneObject cradle = dock.AddChild("Cradle").PlacedAt(DockModel.Cradle);
        DetailingToolHandler gun = DetailingGuns.Build(tool);
        // The gun starts as a child of the same cradle that the handler receives as its dock
        // point, so the two must stay one object.
        cradle.AddChild(gun.Owner);

        // GunRest is one more box on the dock, added besides the solids and kept by reference. The
        // outline goes on the stand, which the gun is not a child of.
        return dock.Add(new ToolDockHandler
        {
            DetailingTool = gun,
            ToolDockPoint = cradle,
            GunRest = dock.AddBox(DockModel.GunRest),
            Outline = stand.Add(new Outline()),
            InteractionType = InteractionType.DetailingTool,
        });
    }
}
