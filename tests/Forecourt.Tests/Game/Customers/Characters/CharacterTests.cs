/*
 * Checks one spawned customer from the outside: the skin it wears, its level of detail, its
 * colliders and its animations. The constructor spawns the woman's template and keeps its skin
 * manager, whose slots and animator most of the checks read. Tests then advance frames or seconds
 * and compare slot states, positions and animator values. The timing and foot checks depend on the
 * real motion clips, so changing a clip's length or stride can fail them.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;
using Forecourt.Content.Templates.Customers;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Tests.Game.Customers.Characters;

public sealed class CharacterTests : GameTest
{
    private readonly CustomerAgent _customer;
    private readonly CharacterSkinManager _skins;

    public CharacterTests()
    {
        _customer = new Template<CustomerAgent>(CustomerTemplate.Woman).Spawn();
        _skins = _customer.Owner.Get<CharacterSkinManager>();
    }

    [Fact]
    public void A_skin_fills_the_prop_slots_that_it_can_and_an_invalid_one_changes_nothing()
    {
        var mesh = new Lazy<Mesh>(new Mesh());
        var prop = new PropData(mesh, Materials.Lit);
        var body = new SkinLODData(mesh, Materials.Lit);
        // Two slots meet three props. The empty first prop leaves slot 0 off, the second fills
        // slot 1, and the third has no slot and causes the warning, so the active count is 1.
        _skins.ApplySkin(new("Laden") { Lod0 = body, Lod1 = body, Props = [new(), prop, prop] });
        // This skin has no Lod1 and is refused as a whole, which is why the name and the prop
        // count below are still those of "Laden".
        _skins.ApplySkin(new("Half") { Lod0 = body });

        Assert.Equal([false, true], _skins.PropSlots.Select(slot => slot.Owner.Active));
        Assert.Equal(("Laden", 1), (_skins.CurrentSkinName, _skins.ActivePropsCount));
        Assert.Contains("3 props but only 2 slots", Assert.Single(TakeLog(LogLevel.Warning)));
        Assert.Equal(["[CharacterSkinManager] Skin data 'Half' is invalid!"], TakeLog(LogLevel.Error));
    }

    [Fact]
    public void One_level_of_detail_shows_at_a_time()
    {
        SceneObject eye = Place(new Camera()).Owner;
        // The return to 5 proves that the switch works in both directions, not only when the
        // camera moves away.
        foreach (var (distance, near) in new[] { (5, true), (40, false), (5, true) })
        {
            eye.Position = new(distance, 0, 0);
            Frames();
            Assert.Equal((near, !near), (_skins.Lod0Slot.Enabled, _skins.Lod1Slot.Enabled));
        }
    }

    [Fact]
    public void The_walker_keeps_a_customers_face_out_of_the_lens_and_the_aim_and_cars_still_reach_him()
    {
        LayerRules.Apply();
        Blocks.Ground();
        _customer.Owner.Position = new(0, 0, 3);
        _customer.EnableInteraction(true);
        CharacterCapsule walker = Place(new CharacterCapsule { Radius = WalkerTemplate.Radius });
        walker.Owner.Layer = Layers.Player;
        FrameTime = 0.1f; // a slow frame's long stride
        // Thirty frames of 0.1 seconds at 4.55 a second would carry the walker over 13 units, far
        // past the customer at 3, unless something stops him.
        for (int frame = 0; frame < 30; frame++)
        {
            Frames();
            walker.Move((Vector3.Forward * 4.55f + Vector3.Down * 2) * FrameTime);
        }

        Assert.InRange(3 - walker.Owner.Position.Z, 1.2f, 1.35f);
        Vector3 eye = walker.Owner.Position + Vector3.Up * WalkerTemplate.EyeHeight;
        Assert.True(Probe.Ray(eye, Vector3.Forward, out Hit aimed, 5, LayerMask.Of(Layers.Interactable)));
        Assert.Equal("Interaction", aimed.Owner.Name);
        // The same ray over the layers that cars meet, less Interactable, has to find nothing:
        // what stops the walker must not lie on any of those.
        Assert.False(Probe.Ray(eye, Vector3.Forward, out _, 5, LayerMatrix.MetBy(Layers.Car).Without(Layers.Interactable)));
    }

    [Fact]
    public void Each_idle_is_followed_by_a_different_one()
    {
        for (int i = 0; i < 6; i++)
        {
            int style = _skins.Animator.GetInt(AnimationController.IdleStyle);
            // The style is read just before the wait, so an idle followed by itself would show no
            // change and run into the time limit.
            Until(() => _skins.Animator.GetInt(AnimationController.IdleStyle) != style, withinSeconds: 3.1f);
        }
    }

    [Theory]
    [InlineData(true, 1.44f)]
    [InlineData(false, 4.03f)]
    public void The_wait_for_a_reaction_ends_near_its_end_or_gives_up(bool reacts, float seconds)
    {
        float? endedAt = null;
        if (reacts)
            _customer.PlayPositiveNegotiation();
        _customer.CustomerAnimation!.WaitForTriggeredAnimationEnd(() => endedAt = Time.Now);
        Seconds(5);

        // The callback's clock time is compared directly with the expected length, so the wait has
        // to begin at time zero. A callback that never comes counts as 0 and fails.
        Assert.Equal(seconds, endedAt ?? 0, 0.06);
        Assert.Equal(CustomerMotions.Idle, _skins.Animator.State.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_planted_foot_does_not_slide_at_walking_speed(int style)
    {
        SceneObject foot = _customer.Owner.FindNamed(nameof(Bone.RightFoot))!;
        _customer.PlayWalking(style);
        // Past 1.1 the clip is a tenth into its second cycle, and the foot is measured from there.
        Until(() => _skins.Animator.State.Name == CustomerMotions.Walk && _skins.Animator.NormalizedTime > 1.1f);
        float from = foot.Position.Z;
        Seconds(0.2f);
        // Only the animation plays and the customer is given no destination, so a planted foot
        // must move back under the body at walking speed. When an agent advances at that same
        // speed, the two cancel out.
        Assert.Equal(CustomerMotions.WalkingSpeed, (from - foot.Position.Z) / 0.2f, 0.08);
    }
}
