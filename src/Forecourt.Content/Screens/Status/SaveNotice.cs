using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Status;

/// <summary>
/// The notice that progress is not being saved. It keeps to the left, under the task card and beside any panel, where
/// it hides nothing that the player must press.
/// </summary>
public static class SaveNotice
{
    private const float Width = 560;

    /// <summary>Add it to a canvas that stays on through play, such as the toasts'.</summary>
    public static UiRect Build()
    {
        UiRect words = Column(
            6,
            Text("Progress is not being saved", TextStyle.Strong.Light),
            Text("", TextStyle.Body.Light.At(22), out Label reason),
            Text(
                "Play goes on and the game keeps trying. Nothing saved before is lost.",
                TextStyle.Caption.In(Theme.Mist).Wrapped));
        UiRect card = Slab(Row(20, Icon(Icons.Warning, 64), words.Grown()))
            .Named("Save notice")
            .Wide(Width)
            .Pin(Anchor.Left, Theme.Margin, 40)
            .Having(new HudClearance())
            .Hidden();

        UiRect holder = Holder("Saving", card).Stretch();
        holder.Add(new FailedSaveNotice { Card = card, Reason = reason });
        return holder;
    }
}
