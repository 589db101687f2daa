/*
 * Plays one randomly chosen prank for each call of Act, through the same Playtest calls that
 * scripts use. Pranks holds the weighted choices. Those that aim at something get their point from
 * AnyTarget, which looks through the scene as it is at that moment. Choices made here come from
 * the Random passed in, so their order is part of what a seed repeats.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Modelling;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Autoplay.Monkey;

/// <summary>Random input: anything that the window could deliver, leaning towards what the game has on offer.</summary>
public sealed class Mischief(Playtest play, Random random)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();
    /// <summary>
    /// Repeats are weights: W comes up three times in eight, which makes walking forward the
    /// commonest move.
    /// </summary>
    private static readonly Key[] MovingKeys = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift];

    private static readonly Key[] ActingKeys =
        [Key.E, Key.E, Key.E, Key.F, Key.Q, Key.M, Key.N, Key.B, Key.Enter, Key.Escape, Key.Tab];

    private static readonly Vector2[] WindowSizes =
        [new(1280, 720), new(1920, 1080), new(2560, 1080), new(640, 480), new(600, 1000), new(320, 90), new(1, 1)];

    /// <summary>
    /// Built on first use, because the entries refer to instance methods, which a field initialiser
    /// cannot do. The weights are relative and need no fixed sum; at present they add up to 101.
    /// </summary>
    private (int Weight, Action Play)[] Pranks => field ??=
    [
        (14, () => play.Press(random.OneOf(MovingKeys), random.Range(0.1f, 1.5f))),
        (10, () => play.SetKey(random.OneOf(MovingKeys), random.Next(2) == 0)),
        (12, () => play.Press(random.OneOf(ActingKeys))),
        (4, MashKeys),
        (10, LookAround),
        (8, UseSomethingNear),
        (12, ClickSomething),
        (4, () => play.Click(AnyPoint())),
        (4, () => play.Drag(AnyTarget(), AnyPoint(), random.Range(0, 1), random.OneOf(Buttons))),
        (3, Touch),
        (2, () => play.Type(random.OneOf("a", "  ", "Wé & <b>", "<sprite index=\"9\">", "車\ud83d\ude97", new string('W', 40)))),
        (1, () => play.Scroll(random.Range(-5, 5))),
        (2, LoseFocus),
        (1, Resize),
        (6, play.RecaptureMouse),
        (3, play.LetGo),
        (5, () => play.Seconds(random.Range(0, 1))),
    ];

    /// <summary>One deed, and one frame at least.</summary>
    public void Act()
    {
        int draw = random.Next(Pranks.Sum(prank => prank.Weight));
        // Takes weights off the draw until it falls below zero. Draws 0 to 13 give the first
        // prank; 14 leaves 0 there, then -10 at the second, which is chosen. First tests the
        // entries in order and stops at a match, and the subtraction relies on that.
        Pranks.First(prank => (draw -= prank.Weight) < 0).Play();
        // Some pranks only post input, which takes effect when a frame is played.
        play.Frames();
    }

    private static float DistanceTo(Component thing) => Vector3.Distance(thing.Owner.Position, Walking.Walker.Owner.Position);

    /// <summary>
    /// Reaches 5% past each edge: at a width of 1280, from -64 to 1344.
    /// </summary>
    private Vector2 AnyPoint() => Screen.Size * new Vector2(random.Range(-0.05f, 1.05f), random.Range(-0.05f, 1.05f));

    /// <summary>A control that would take a touch, or a plug or bolt that waits for one.</summary>
    private Vector2 AnyTarget()
    {
        Vector2[] targets =
        [
            .. Scene.FindAll<IPressListener>().OfType<Component>().Select(control => control.Owner).OfType<UiRect>()
                .Where(UiInput.WouldTakeTouch).Select(control => control.Centre.AsVector2()),
            .. Scene.FindAll<MiniGameHandler>().SelectMany(Mending.TapTargets)
                .Select(target => Camera.Main!.WorldToScreen(target.Point).AsVector2()),
        ];
        // With nothing on offer, any point will do, so callers always get one.
        return targets.Length > 0 ? random.OneOf(targets) : AnyPoint();
    }

    private void ClickSomething()
    {
        // Chosen once, so the repeats land on the same spot even if the first click changed what
        // is there.
        Vector2 target = AnyTarget();
        for (int clicks = random.OneOf(1, 1, 2, 4); clicks > 0; clicks--)
            play.Click(target);
    }

    private void MashKeys()
    {
        // GetItems may pick a key twice, so a key can be pressed again while it is already down.
        Key[] keys = [.. random.GetItems(AllKeys, 3), .. random.GetItems(ActingKeys, 2)];
        Array.ForEach(keys, play.Hold);
        // Plays 0 to 2 frames. With 0, the presses and releases all reach the game in the same
        // frame.
        play.Frames(random.Next(3));
        Array.ForEach(keys, play.Release);
    }

    private void LookAround()
    {
        // One value for the whole sweep, so the view turns steadily instead of trembling.
        var counts = new Vector2(random.Range(-40, 40), random.Range(-8, 8));
        for (int frames = random.Next(1, 30); frames > 0; frames--)
            play.Look(counts);
    }

    /// <summary>Heads straight for one of the nearest usable things, and holds the action key on it.</summary>
    private void UseSomethingNear()
    {
        Collider[] near =
        [
            .. Scene.FindAll<IInteractable>().OfType<Component>().Select(usable => usable.Owner.Find<Collider>())
                .OfType<Collider>().Where(shape => shape.Enabled).OrderBy(DistanceTo).Take(4),
        ];
        if (near.Length == 0 || !Walking.IsFree)
            return;

        Vector3 point = random.OneOf(near).Bounds.Center;
        // Gives up after 150 rounds, since the way may be blocked, and stops early if the walker
        // is no longer free.
        for (int frames = 0; frames < 150 && Walking.IsFree; frames++)
        {
            if (play.TurnTowards(point) && Walking.Hovered is not null)
                break;
            play.Hold(Key.W);
        }

        // Needed however the loop ended, or the walker would go on forward into the next prank.
        play.Release(Key.W);
        play.Press(Key.E, random.OneOf(Playtest.FrameTime, 0.2f, 2));
    }

    private void Touch()
    {
        (Vector2 From, Vector2 To)[] fingers = [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => Stroke())];
        int steps = random.Next(1, 40);
        for (int step = 0; step <= steps; step++)
        {
            // With 3 steps a finger goes down, moves twice and lifts. With 1 it goes down and
            // lifts with no move between.
            InputKind kind = step == 0 ? InputKind.TouchDown : step == steps ? InputKind.TouchUp : InputKind.TouchMove;
            foreach (var (finger, (from, to)) in fingers.Index())
                play.Loop.Input.Post(InputEvent.Touch(kind, finger + 1, Lerp(from, to, (float)step / steps)));
            play.Frames();
        }

        (Vector2, Vector2) Stroke() => AnyTarget() is var from && random.Next(2) == 0 ? (from, from) : (from, AnyPoint());
    }

    private void LoseFocus()
    {
        play.Loop.SetFocus(false);
        play.Seconds(random.Range(0, 1));
        // Focus is given back here, so that the next prank plays to a game that has it.
        play.Loop.SetFocus(true);
    }

    /// <summary>Plays on for a little at another size.</summary>
    private void Resize()
    {
        Vector2 usual = play.Loop.ScreenSize;
        play.Loop.ScreenSize = random.OneOf(WindowSizes);
        // Act may draw Resize again. The inner call puts back the size it found, and the outer one
        // then restores the usual size.
        for (int deeds = random.Next(1, 8); deeds > 0; deeds--)
            Act();
        play.Loop.ScreenSize = usual;
    }
}
