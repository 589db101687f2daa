/*
 * Assembles a customer from a root that carries the agent and its movers, and children for the
 * body, the interaction, the personal space and the price bubble. The body is built first, because
 * the interaction needs the outline that sits on it. Man and Woman differ only in the root's name.
 * The renderers get bones and a material but no mesh here, and are handed to the skin manager as
 * slots.
 */
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Movement;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Content.Templates.Customers;

/// <summary>A customer with no skin yet: origin at the feet, facing +Z.</summary>
public static class CustomerTemplate
{
    // From here on a figure is under 80 pixels tall in a small window, and its face cannot be made out.
    private const float LightFigureDistance = 15;

    // The walker's eye stops this far from a person's middle: nearer, a head fills half the view.
    private const float PersonalReach = 1.25f;

    /// <summary>
    /// The speed comes from the motions, so that the stride matches the ground covered. Both movers
    /// use these settings.
    /// </summary>
    private static readonly MovementSettings Walking = new() { MoveSpeed = CustomerMotions.WalkingSpeed, RotationSpeed = 360 };

    public static CustomerAgent Man() => Build("CustomerMan");

    public static CustomerAgent Woman() => Build("CustomerWoman");

    private static CustomerAgent Build(string name)
    {
        var root = new SceneObject(name);
        CustomerAgent agent = root.Add(new CustomerAgent { DefaultMovementType = MovementProviderType.AStar });
        root.Add(new AStarMovement { Follower = root.Add(new PathFollower()), Settings = Walking });
        root.Add(new SimpleMovement { Settings = Walking });
        root.Add(new NPCFadeController());

        SceneObject body = AddBody(root);
        AddInteraction(root, body.Add(new Outline { Enabled = false }));
        AddPersonalSpace(root);
        // The bubble's anchor is 0.25 above the 1.9 m capsules.
        root.AddChild(PriceBubble.Build()).LocalPosition = new(0, 2.15f, 0);
        return agent;
    }

    private static SceneObject AddBody(SceneObject root)
    {
        SceneObject body = root.AddChild("Body");
        // The animator moves these same bones that every slot is skinned to, so one pose drives
        // both levels of detail and the props.
        SceneObject[] bones = Skeleton.Build(body);
        SkinnedRenderer near = Slot("LOD0"), far = Slot("LOD1");
        body.Add(new DetailSwitch { Near = near, Far = far, Distance = LightFigureDistance });
        root.Add(new CharacterSkinManager
        {
            Lod0Slot = near,
            Lod1Slot = far,
            PropSlots = [Slot("Prop0"), Slot("Prop1")],
            Animator = body.Add(new Animator { Graph = CustomerMotions.Graph, Targets = bones }),
        });
        body.Add(new CustomerAnimationController());
        return body;

        SkinnedRenderer Slot(string name) => body.AddChild(name)
            .Add(new SkinnedRenderer { Bones = bones, BindPoses = Skeleton.BindPoses, Material = Materials.Lit });
    }

    private static void AddPersonalSpace(SceneObject root)
    {
        SceneObject room = root.AddChild(new SceneObject("Personal space") { Layer = Layers.PersonalSpace });
        // Two capsules touch when their middles are the sum of their radii apart, so the walker's
        // own radius is taken off to leave 1.25 between the middles. A wider walker needs a
        // smaller capsule here.
        float radius = PersonalReach - WalkerTemplate.Radius;
        room.Add(new CapsuleCollider { Center = new(0, 0.95f, 0), Radius = radius, Height = 1.9f });
    }

    private static void AddInteraction(SceneObject root, Outline outline)
    {
        SceneObject point = root.AddChild("Interaction");
        // A child of its own lets the aim's layer and the personal space's layer differ on one
        // customer.
        point.Layer = Layers.Interactable;
        // Spans from the feet to 1.9 m, and starts disabled, as the outline does: a new customer
        // can't be aimed at through it until it is enabled.
        point.Add(new CapsuleCollider { Center = new(0, 0.95f, 0), Radius = 0.4f, Height = 1.9f, Enabled = false });
        point.Add(new CustomerInteraction { InteractionType = InteractionType.NPC, ToastText = "", Outline = outline });
    }
}
