/*
 * Defines the bones, where they turn, and how they hang together. Describe holds the parent and
 * joint of central and right bones; left ones are derived by mirroring X. Figure reads Joint and
 * On to place shapes, while Build turns the same data into scene objects and BindPoses into
 * matrices, both in the enum's order, which is also the bone number stored with a shape.
 */
using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Content.Art.People;

/// <summary>A left bone comes straight after its right twin.</summary>
public enum Bone
{
    /// <summary>
    /// Order matters: bones before RightEye have no twin, those from there on alternate right and
    /// left, and a parent must come before its children, because Build looks it up among the bones
    /// already made.
    /// </summary>
    Hips, Chest, Head, Hair, Smile, Grin, Frown,
    RightEye, LeftEye, RightBrow, LeftBrow,
    RightArm, LeftArm, RightForearm, LeftForearm, RightHand, LeftHand, RightFingers, LeftFingers,
    RightThigh, LeftThigh, RightShin, LeftShin, RightFoot, LeftFoot, RightThumb, LeftThumb,
}

/// <summary>The bones that everybody shares, as modelled: facing +Z, limbs straight down, palms forward.</summary>
public static class Skeleton
{
    /// <summary>
    /// Holds only while LeftThumb is the last bone.
    /// </summary>
    public const int BoneCount = (int)Bone.LeftThumb + 1;
    public const float ArmLength = 0.25f, ForearmLength = 0.22f, ThighLength = 0.36f, ShinLength = 0.34f;

    /// <summary>Right, then left.</summary>
    public static readonly float[] Sides = [1, -1];

    public static readonly Vector3 HeadCentre = new(0, 1.53f, 0.01f);

    private static readonly Vector3 Mouth = HeadCentre + new Vector3(0, -0.085f, 0.15f);

    /// <summary>
    /// Takes a point from the figure's space to the bone's. A translation is enough, as bones are
    /// modelled unrotated. Static initializers run from top to bottom, so this must stay below
    /// HeadCentre and Mouth, which the joints read.
    /// </summary>
    public static Matrix4x4[] BindPoses { get; } =
        [.. Enum.GetValues<Bone>().Select(bone => Matrix4x4.CreateTranslation(-bone.Joint))];

    extension(Bone bone)
    {
        /// <summary>Where it turns, in the figure's space.</summary>
        public Vector3 Joint => bone.IsLeft ? (bone - 1).Joint * new Vector3(-1, 1, 1) : Describe(bone).Joint;

        /// <summary>The twin of a right bone on a side, 1 or -1.</summary>
        public Bone On(float side) => side < 0 && bone >= Bone.RightEye ? bone + 1 : bone;

        private bool IsLeft => bone >= Bone.RightEye && (bone - Bone.RightEye) % 2 == 1;
    }

    /// <summary>Adds the bones under a body, and gives them in the order of <see cref="Bone"/>.</summary>
    public static SceneObject[] Build(SceneObject body)
    {
        var bones = new SceneObject[BoneCount];
        bones[0] = body.AddChild(nameof(Bone.Hips), Bone.Hips.Joint);
        foreach (Bone bone in Enum.GetValues<Bone>().Skip(1))
        {
            // A left bone's parent is the left twin of its right twin's parent: LeftForearm goes
            // by RightArm to LeftArm. On leaves central bones alone, so LeftArm still hangs from
            // Chest.
            Bone parent = bone.IsLeft ? Describe(bone - 1).Parent.On(-1) : Describe(bone).Parent;
            bones[(int)bone] = bones[(int)parent].AddChild(bone.ToString(), bone.Joint - parent.Joint);
        }

        return bones;
    }

    /// <summary>
    /// Hips name themselves as parent, which Build never follows because it makes them first. Left
    /// bones throw here, so callers must pass the right twin.
    /// </summary>
    private static (Bone Parent, Vector3 Joint) Describe(Bone bone) => bone switch
    {
        Bone.Hips => (Bone.Hips, new(0, 0.8f, 0)),
        Bone.Chest => (Bone.Hips, new(0, 0.84f, 0)),
        Bone.Head => (Bone.Chest, new(0, 1.36f, 0)),
        Bone.Hair => (Bone.Head, HeadCentre + new Vector3(0, 0.08f, -0.17f)),
        Bone.Smile or Bone.Grin or Bone.Frown => (Bone.Head, Mouth),
        Bone.RightEye => (Bone.Head, HeadCentre + new Vector3(0.064f, 0, 0.16f)),
        Bone.RightBrow => (Bone.Head, HeadCentre + new Vector3(0.062f, 0.076f, 0.148f)),
        Bone.RightArm => (Bone.Chest, new(0.18f, 1.225f, 0)),
        Bone.RightForearm => Below(Bone.RightArm, ArmLength),
        Bone.RightHand => Below(Bone.RightForearm, ForearmLength),
        Bone.RightFingers => Below(Bone.RightHand, 0.078f),
        Bone.RightThigh => (Bone.Hips, new(0.086f, 0.78f, 0)),
        Bone.RightShin => Below(Bone.RightThigh, ThighLength),
        Bone.RightFoot => Below(Bone.RightShin, ShinLength),
        Bone.RightThumb => (Bone.RightHand, Bone.RightHand.Joint + new Vector3(0.03f, -0.032f, 0.008f)),
        _ => throw new ArgumentOutOfRangeException(nameof(bone)),
    };

    /// <summary>
    /// Reading the parent's joint walks up the chain: the foot is at 0.78 - 0.36 - 0.34 = 0.08.
    /// </summary>
    private static (Bone, Vector3) Below(Bone parent, float length) => (parent, parent.Joint + Vector3.Down * length);
}
