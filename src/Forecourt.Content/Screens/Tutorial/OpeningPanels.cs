/*
 * Builds the three opening panels of the tutorial: a story card, then a lesson on looking and one
 * on moving. Look and Move put their picture on a slab through Lesson, while Story makes a full
 * card. All three end in Place, which hangs the frame on the canvas, marks it with a panel id and
 * attaches the panel's behaviour to it.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Panels;
using Forecourt.Game.Tutorial.Rendering;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Tutorial;

/// <summary>The story card, and the two pictures of the controls that follow it.</summary>
public static class OpeningPanels
{
    private const float KeySize = 84;

    public static NarrativePanel Story(UiRect canvas, GameEventId closed)
    {
        // The sunburst comes first so that it lies behind the shop, with the key and the cash set
        // 150 to either side and a little lower.
        UiRect emblem = Holder("Emblem",
            Icon(UiShapes.Sunburst, 330, Palette.Yellow.Faded(0.55f)),
            Icon(Icons.Shop, 190),
            Icon(Icons.CarKey, 104).CentredOn(Anchor.Centre, -150, -44),
            Icon(Icons.Cash, 104).CentredOn(Anchor.Centre, 150, -44));
        UiRect card = Card(
            Header("A yard of your own", tone: Palette.Teal),
            820,
            emblem.Tall(280),
            Text("Your uncle has left you his old car yard. Make it pay.", TextStyle.Title.Centred.Wrapped),
            Divider(),
            Row(14, Icon(Icons.Mouse, 52), Text("Click to begin.", TextStyle.Strong.In(Theme.Muted)))
                .Justified(StackAlign.Centre));
        // The caller chooses the event, and the panel only carries it.
        var panel = new NarrativePanel { NarrativePanelClosedEvent = closed };
        return Place(canvas, "narrative", new PanelFrame("Story", card), panel);
    }

    public static LookAroundPanel Look(UiRect canvas)
    {
        UiRect mouse = Holder("Mouse", Icon(Icons.PlainMouse, 150));
        // The sine is 0 at t = 0 and t = 1, 70 at a quarter and -70 at three quarters, so the loop
        // closes without a jump. A swing of 70 and half the 150 icon make 145, which is half the
        // 270 track and the row's gap of 10: a wider swing would run onto the arrows.
        Motion sweep = Motion.Of(2, t => PoseOffset.Of(new(70 * Sin(t * Tau), 0, 0)), loops: true);
        mouse.Add(new Animator { Graph = new(new MotionState("Sweep", sweep)) });
        UiRect picture = Row(10, Icon(Glyphs.Left, 56), Holder("Track", mouse).Sized(270, 170), Icon(Glyphs.Right, 56));
        return Place(canvas, "look_around", Lesson("Look", picture), new LookAroundPanel());
    }

    public static MoveAroundPanel Move(UiRect canvas)
    {
        // W has a row of its own, centred, so that it stands over S as on the keyboard.
        UiRect keys = Column(8,
            Row(0, KeyCap(Key.W, KeySize)).Justified(StackAlign.Centre),
            Row(8, KeyCap(Key.A, KeySize), KeyCap(Key.S, KeySize), KeyCap(Key.D, KeySize)));
        return Place(canvas, "move_around", Lesson("Move", keys), new MoveAroundPanel());
    }

    // A slab takes no touches, so the sticks under it still work.
    private static PanelFrame Lesson(string name, UiRect picture) =>
        new(name, Slab(picture).CentredOn(Anchor.Bottom, 0, 200), dimmed: false);

    /// <summary>
    /// Generic so that each caller gets its own panel type back. The id goes on the frame's root,
    /// the same object that is added to the canvas.
    /// </summary>
    private static T Place<T>(UiRect canvas, string panelId, PanelFrame frame, T panel) where T : TutorialPanel
    {
        canvas.AddChild(frame.Root).Add(new FTUEPanelAnchor { PanelId = panelId });
        return frame.Attach(panel);
    }
}
