using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Status;

/// <summary>
/// The notices that progress is not being saved, that a save could not be read, and that work half done in a bay starts
/// again. They keep to the left, under the task card and beside any panel, where they hide nothing that the player must
/// press.
/// </summary>
public static class SaveNotice
{
    private const float Width = 560;

    // Narrower, for it stands at the start, beside the welcome card.
    private const float ReadWidth = 500;

    /// <summary>Add it to a canvas that stays on through play, such as the toasts'.</summary>
    public static UiRect Build()
    {
        UiRect saving = Card(
            "Save notice",
            "Progress is not being saved",
            TextStyle.Body.Light.At(22),
            out Label reason,
            "Play goes on and the game keeps trying. Nothing saved before is lost.",
            Width,
            40);

        // Below the other, for both can stand at once: a folder that loses files may take no writes either.
        UiRect reading = Card(
            "Read notice",
            "A save could not be read",
            TextStyle.Body.Light.At(20).Wrapped,
            out Label files,
            "Play goes on from what could be read.",
            ReadWidth,
            -150);

        // Where the first stands, for it is told once at the start, when a folder that takes no saves is rare.
        UiRect restarted = Card(
            "Restart notice",
            "Work half done in a bay starts again",
            TextStyle.Body.Light.At(22).Wrapped,
            out Label lines,
            "A bay keeps a car's work a job at a time: a finished job stays done.",
            Width,
            40);

        UiRect holder = Holder("Saving", saving, reading, restarted).Stretch();
        holder.Add(new FailedSaveNotice { Card = saving, Reason = reason });
        holder.Add(new FailedReadNotice { Card = reading, Files = files });
        holder.Add(new RestartedWorkNotice { Card = restarted, Lines = lines });
        return holder;
    }

    private static UiRect Card(
        string name, string title, TextStyle body, out Label text, string caption, float width, float height)
    {
        UiRect words = Column(
            6,
            Text(title, TextStyle.Strong.Light),
            Text("", body, out text),
            Text(caption, TextStyle.Caption.In(Theme.Mist).Wrapped));
        return Slab(Row(20, Icon(Icons.Warning, 64), words.Grown()))
            .Named(name)
            .Wide(width)
            .Pin(Anchor.Left, Theme.Margin, height)
            .Having(new HudClearance())
            .Hidden();
    }
}
