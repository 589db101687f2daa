/*
 * Records what a trigger volume and its visitor are told as colliders enter, stay, leave or change
 * inside it. The constructor puts a 4 m trigger at the origin with a Diary that notes each call as
 * a word. Tests then place or alter a collider, run single physics steps and compare the words in
 * order.
 */
using Forecourt.Game.Core.Stage;

namespace Forecourt.Tests.Engine.Physics;

public sealed class TriggerTests : GameTest
{
    private readonly BoxCollider _trigger;
    private readonly Diary _diary;

    public TriggerTests()
    {
        // One frame is then one physics step, so the number of words follows from the number of
        // frames.
        FrameTime = Time.PhysicsDelta;
        _trigger = Blocks.Box(Vector3.Zero, new Vector3(4), Layers.Volume);
        _trigger.IsTrigger = true;
        _diary = _trigger.Owner.Add(new Diary());
    }

    [Theory]
    [InlineData("dynamic", "enter stay exit")]
    [InlineData("kinematic", "enter stay exit")]
    [InlineData("trigger on a body", "enter stay exit")]
    [InlineData("character", "enter stay exit")]
    [InlineData("scenery", "")]
    [InlineData("separated layer", "")]
    public void Both_sides_hear_of_a_visit_by_anything_that_moves(string kind, string expected)
    {
        Collider visitor = Place<Collider>(
            kind == "character" ? new CharacterCapsule() : new BoxCollider { IsTrigger = kind == "trigger on a body" });
        Diary own = visitor.Owner.Add(new Diary());
        // Scenery gets no body and so raises nothing; the character is heard without one.
        if (kind is not ("character" or "scenery"))
            visitor.Owner.Add(new Body { IsKinematic = kind != "dynamic" });
        if (kind == "separated layer")
            LayerMatrix.Separate(Layers.Volume, LayerMask.Of(Layers.Default));

        // The visitor starts inside the trigger: the first step gives enter, the second stay.
        // After the move out the next step gives exit, and the one after adds nothing.
        Frames(2);
        visitor.Owner.Position = new(10, 0, 0);
        Frames(2);

        Assert.Equal(expected, string.Join(' ', _diary.Lines));
        Assert.Equal(_diary.Lines, own.Lines);
    }

    [Theory]
    [InlineData("disable", "")]
    [InlineData("destroy", "")]
    [InlineData("off and on", "enter")]
    [InlineData("trigger off and on", "enter")]
    [InlineData("resize", "stay")]
    [InlineData("turn kinematic", "stay")]
    [InlineData("sleep on", "stay")]
    public void Changes_inside_a_trigger_raise_no_exit(string change, string expected)
    {
        BoxCollider box = Place(new BoxCollider());
        Body body = box.Owner.Add(new Body { UsesGravity = false });
        // Long enough for the still body to fall asleep, which is what "sleep on" tests: it has no
        // case below, and stay must keep coming.
        Seconds(3);
        // Drops the words of the arrival, leaving what the change itself causes.
        _diary.Lines.Clear();

        switch (change)
        {
            case "disable": box.Enabled = false; break;
            case "destroy": box.Owner.DestroyNow(); break;
            // Assigned left to right with no step between, so the collider goes and returns at
            // once. This counts as a new visit, with enter but no exit.
            case "off and on": (box.Owner.Active, box.Owner.Active) = (false, true); break;
            case "trigger off and on": (_trigger.Enabled, _trigger.Enabled) = (false, true); break;
            case "resize": box.Size *= 2; break;
            case "turn kinematic": body.IsKinematic = true; break;
        }

        Frames();

        Assert.Equal(expected, string.Join(' ', _diary.Lines));
    }

    private sealed class Diary : Component, ITriggerListener
    {
        /// <summary>
        /// In the order heard; both sides' lists are compared whole, so an extra or missing call
        /// fails the test.
        /// </summary>
        public List<string> Lines { get; } = [];

        public void OnTriggerEnter(Collider other) => Lines.Add("enter");

        public void OnTriggerStay(Collider other) => Lines.Add("stay");

        public void OnTriggerExit(Collider other) => Lines.Add("exit");
    }
}
