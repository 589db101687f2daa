/*
 * Lays every unlock out as a tile of icon, name and level on one wide card, and takes a single
 * picture of it.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Data;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Dealership.Unlocks;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Economy;

/// <summary>Every entry of the unlock catalogue, with its picture.</summary>
public sealed class UnlockCatalogueExhibit : IExhibit
{
    public string Name => "unlock-catalogue";

    public void Show(Playtest play)
    {
        // Chunk starts a new row after every sixth entry and leaves the last one short, so 14
        // unlocks give rows of 6, 6 and 2.
        UiRect[] rows = [.. GameData.Unlocks.Unlocks.Select(Entry).Chunk(6).Select(entries => EvenRow(entries))];
        Scene.Add(OverlayCanvas("Catalogue", 0, Card("Unlocks", 1800, rows)));
        play.Shot("all");
    }

    private static UiRect Entry(UnlockData unlock) => Column(
        4,
        Icon(unlock.Icon!, 130),
        Text(unlock.UnlockName, TextStyle.Strong.Centred),
        Text($"Level {unlock.LevelNumber}", TextStyle.Caption.Centred));
}
