/*
 * Spawns each catalogued tool's prefab in a row and takes one picture.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>The four tool docks side by side.</summary>
public sealed class DocksExhibit : IExhibit
{
    public string Name => "workshop-docks";

    public void Show(Playtest play)
    {
        // The category number sets the place: 0 lands at x -2.25, 1 at -0.75, 2 at 0.75 and 3 at
        // 2.25, centred on zero.
        foreach (DetailingToolDatum tool in ToolDocks.Catalogue.DetailingTools)
            tool.ToolPrefab.Spawn(new(1.5f * (int)tool.Category - 2.25f, 0, 0), Quaternion.FromYaw(180));
        play.View(eye: new(1, 1.6f, -4.4f), target: new(0.1f, 1.05f, 0), fov: 45);
        play.Shot("row");
    }
}
