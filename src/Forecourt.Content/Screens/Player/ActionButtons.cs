/*
 * Lays out the walker's touch buttons and wires them to the components that run them. The
 * constructor builds the faces, adds their controls, then gives the ActionPanel the parts it
 * drives. ToolButton adds a second large button on the same spot as the plain one, hidden at
 * first, and a JoystickActionControl that holds both. The key caps here are only drawn: no
 * shortcut is attached to them.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Workshop.Tools;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Player;

/// <summary>The walker's buttons in the bottom right corner: use, spray, jump and throw.</summary>
public sealed class ActionButtons
{
    private const float LargeSize = 168, SmallSize = 104;
    /// <summary>
    /// The centre of the large button, measured from the bottom right corner. The widest halo has a
    /// radius of 110, which leaves 60 units to the right edge and 70 to the bottom.
    /// </summary>
    private static readonly Vector2 LargeSpot = new(-170, 180);

    public ActionButtons()
    {
        UiRect use = Face(Icons.Hand, LargeSize, Key.E, out Image icon).Named("Use");
        // The rings fit around the button without overlapping: the face ends at radius 84, the
        // inner ring covers 86 to 96 and the outer one 96 to 110.
        UiRect plain = Holder("Action", Halo(LargeSize + 52, 14, out Image outer), Halo(LargeSize + 24, 10, out Image inner), use)
            .CentredOn(Anchor.BottomRight, LargeSpot.X, LargeSpot.Y);
        // Jump and throw both stand about 210 units from the large button's centre. Its outer halo
        // and a small button take 110 + 52 = 162 of that, so nearly 50 stay clear.
        UiRect jump = Face(Icons.Jump, SmallSize, Key.Space, out _).CentredOn(Anchor.BottomRight, -370, 120);
        UiRect toss = Face(Icons.Throw, SmallSize, Key.Q, out _).CentredOn(Anchor.BottomRight, -350, 290);
        Root = Holder("Action panel", plain, jump, toss).Stretch();

        // Use and Throw have to be set before the panel is built, because its initialiser reads
        // them.
        Use = use.Add(new UIVirtualActionButton());
        Jump = jump.Add(new Button());
        Throw = toss.Add(new UIVirtualActionButton());
        Panel = Root.Add(new ActionPanel
        {
            ActionButtonOutline = inner,
            ActionButtonOutline2 = outer,
            ActionButtonIcon = icon,
            InteractionButton = Use,
            ThrowButton = Throw,
            ActionButtonIcons = new Dictionary<InteractionType, Sprite>
            {
                [InteractionType.Normal] = Icons.Hand,
                [InteractionType.Vehicle] = Icons.Steering,
                [InteractionType.DetailingTool] = Icons.Grab,
                [InteractionType.NPC] = Icons.Speech,
            },
        });
        // Comes after Root is set, since ToolButton adds its widgets and its control to Root.
        // Being added last, the tool also lies in front of the other buttons.
        Tool = ToolButton(plain);
    }

    /// <summary>
    /// One dictionary serves every instance, so a change to it reaches all of them.
    /// </summary>
    public static Dictionary<JoystickActionControlType, Sprite> ToolIcons { get; } = new()
    {
        [JoystickActionControlType.Foam] = Icons.Foam,
        [JoystickActionControlType.Wash] = Icons.Drop,
        [JoystickActionControlType.Rust] = Icons.Sander,
        [JoystickActionControlType.Paint] = Icons.Paint,
    };

    public UiRect Root { get; }
    public ActionPanel Panel { get; }
    public UIVirtualActionButton Use { get; }
    public UIVirtualActionButton Throw { get; }
    public Button Jump { get; }
    public JoystickActionControl Tool { get; }

    /// <summary>A round button that shows its key. The key is heard elsewhere, as it is held, not clicked.</summary>
    internal static UiRect Face(Sprite icon, float size, Key key, out Image picture) =>
        Holder("Button", Sticks.Disc(Color.White, size), Sticks.Disc(Theme.Ink, size - 8), Icon(icon, size * 0.56f, out picture))
            .With(KeyCap(key, 40).CentredOn(Anchor.Bottom))
            .Sized(size, size)
            .Having(new Image { Color = Color.Clear });

    /// <summary>
    /// Ring sprite and icon get the same size, so the ring's width is drawn unscaled.
    /// </summary>
    private static UiRect Halo(float size, float width, out Image ring) => Icon(UiShapes.Ring(size, width), size, out ring);

    private JoystickActionControl ToolButton(UiRect plain)
    {
        // Shows foam until another picture is set on the image, which the control receives as
        // ActionImage.
        UiRect face = Face(Icons.Foam, LargeSize, Key.E, out Image toolIcon).Named("Spray");
        // The arrows sit 128 from the centre, so their inner edges are at 111, clear of the
        // outline's radius of 106, and their outer edges at 145, within the tool's half-width of
        // 160.
        UiRect arrows = Holder("Arrows",
            Icon(Glyphs.Left, 34).CentredOn(Anchor.Centre, -128), Icon(Glyphs.Right, 34).CentredOn(Anchor.Centre, 128),
            Icon(Glyphs.Up, 34).CentredOn(Anchor.Centre, 0, 128));
        // Rings, arrows and face share one parent, so moving the handle carries them all.
        UiRect handle = Holder("Handle",
            Halo(LargeSize + 44, 14, out Image outline), Halo(LargeSize + 14, 8, out Image inner), arrows, face);
        (outline.Alpha, inner.Alpha) = (0.25f, 0.5f);
        UiRect tool = Holder("Tool", handle).Sized(320, 320).CentredOn(Anchor.BottomRight, LargeSpot.X, LargeSpot.Y).Hidden();
        Root.AddChild(tool);

        // On an object of its own, or it would hear the button's touches twice.
        UIVirtualLookJoystick stick = tool.AddChild(Holder("Look stick")).Add(new UIVirtualLookJoystick
        {
            ContainerRect = tool,
            HandleRect = handle,
            HandleRectChild = face,
            ArrowObject = arrows,
            OutlineImage = outline,
            IconImage = inner,
            MagnitudeMultiplier = Sticks.LookMultiplier,
            InvertYOutputValue = true,
        });

        // The stick is made first because the spray button needs it as its LookZone. The control
        // sits on Root, outside the tool it was given, which starts out hidden.
        return Root.Add(new JoystickActionControl
        {
            NormalActionBtn = plain,
            CameraBasedActionBtn = tool,
            ActionImage = toolIcon,
            ActionControlBtn = face.Add(new UIVirtualActionButton { LookZone = stick }),
            ActionCamControlJoystick = stick,
            ActionControlUIDatums = ToolIcons,
        });
    }
}
