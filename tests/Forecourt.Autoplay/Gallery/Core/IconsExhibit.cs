/*
 * Lays out the sprites of two icon classes and the unlock pictures as captioned tiles on one card,
 * for a single shot.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Data;
using Forecourt.Content.Screens.Kit;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Autoplay.Gallery.Core;

/// <summary>Every icon by name, and the pictures of the unlocks.</summary>
public sealed class IconsExhibit : IExhibit
{
    public string Name => "core-icons";

    public void Show(Playtest play)
    {
        IEnumerable<UiRect> icons = Named(typeof(Icons), Color.White)
            .Concat(Named(typeof(Glyphs), Theme.Ink))
            .Concat(GameData.Unlocks.Unlocks.Select(unlock => Captioned(unlock.Icon!, unlock.UnlockId, Color.White)));
        // Fifteen tiles of 112 with gaps of 8 take 1792, which fits the card's 1860. The last row
        // may be shorter.
        Scene.Add(OverlayCanvas("Icons", 0, Card(header: null, 1860, [.. icons.Chunk(15).Select(line => Row(8, line))])));
        play.Shot();
    }

    /// <summary>
    /// Reads public sprite fields by reflection, so a new icon appears without a change here. The
    /// fields must be static, since GetValue gets no instance.
    /// </summary>
    private static IEnumerable<UiRect> Named(Type set, Color tint) => set.GetFields()
        .Where(field => field.FieldType == typeof(Sprite))
        .Select(field => Captioned((Sprite)field.GetValue(null)!, field.Name, tint));

    private static UiRect Captioned(Sprite icon, string name, Color tint) =>
        Column(2, Icon(icon, 92, tint), Text(name, TextStyle.Caption.Centred)).Wide(112);
}
