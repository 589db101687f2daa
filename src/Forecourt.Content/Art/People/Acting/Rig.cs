namespace Forecourt.Content.Art.People.Acting;

/// <summary>Works out the bones for a <see cref="Stance"/>.</summary>
internal readonly ref struct Rig(Span<PoseOffset> bones)
{
    private const float FootLength = 0.15f, HeelLength = 0.07f;

    /// <summary>How far a thumb folds from spread out to lying along the fingers, over the palm.</summary>
    private static readonly Vector3 ThumbIn = new(15, 0, 45);

    private readonly Span<PoseOffset> _bones = bones;

    private ref PoseOffset this[Bone bone] => ref _bones[(int)bone];

    /// <summary>A motion from the stance at each moment 0..1.</summary>
    public static Motion Perform(float seconds, Func<float, Stance> stanceAt) =>
        new Motion(seconds, (time, bones) => new Rig(bones).Take(stanceAt(time))).Sampled(Skeleton.BoneCount, perSecond: 40);

    /// <summary>Eases from 0 up to 1 between two moments, and back between two more.</summary>
    public static float Hold(float time, float from, float reached, float until, float gone) =>
        Smooth(from, reached, time) - Smooth(until, gone, time);

    public static float Wave(float time, float cycles) => Sin(time * cycles * Tau);

    private void Take(Stance stance)
    {
        this[Bone.Hips] = PoseOffset.Of(stance.Shift + Vector3.Down * 0.004f, stance.Hips);
        this[Bone.Chest] = PoseOffset.Of(euler: stance.Chest);
        this[Bone.Head] = PoseOffset.Of(euler: stance.Head);
        this[Bone.Hair] = PoseOffset.Of(euler: stance.Hair);
        this[Bone.Grin] = PoseOffset.Of(scale: Smooth(0.2f, 0.6f, stance.Mood));
        this[Bone.Frown] = PoseOffset.Of(scale: Smooth(-0.2f, -0.6f, stance.Mood));
        this[Bone.Smile] = PoseOffset.Of(scale: Smooth(0.6f, 0.3f, Abs(stance.Mood)));

        foreach (float side in Skeleton.Sides)
        {
            this[Bone.RightEye.On(side)].Scale = new(1, Max(stance.Eyes, 0.09f), 1);
            this[Bone.RightBrow.On(side)] = PoseOffset.Of(
                new Vector3(0, 0.014f, -0.006f) * stance.Brows, new(0, 0, side * stance.Brows * (stance.Brows < 0 ? -26 : -9)));
            PlaceArm(side > 0 ? stance.Right : stance.Left, stance.Shrug, side);
            PlaceLeg(side > 0 ? stance.RightFoot : stance.LeftFoot, side);
        }
    }

    private void PlaceArm(ArmPose arm, float shrug, float side)
    {
        var mirror = new Vector3(side, 1, 1);
        Vector3 lift = Vector3.Up * shrug, reach = (arm.Wrist - Bone.RightArm.Joint - lift) * mirror;
        Vector3 fingers = arm.Fingers * mirror;
        Quaternion hand = Quaternion.Facing((arm.Palm * mirror).OnPlane(fingers), -fingers);
        Bend(Bone.RightArm.On(side), Skeleton.ArmLength, Skeleton.ForearmLength, reach, arm.Elbow * mirror, hand);
        this[Bone.RightArm.On(side)].Move = lift;
        this[Bone.RightFingers.On(side)] = PoseOffset.Of(euler: new(-145 * arm.Curl, 0, 0));
        this[Bone.RightThumb.On(side)] = PoseOffset.Of(euler: new Vector3(-ThumbIn.X, 0, -side * ThumbIn.Z) * (1 - arm.Thumb));
    }

    private void PlaceLeg(FootPose foot, float side)
    {
        // A tilted foot rests on its toes or its heel, which raises the ankle.
        float tilt = Sin(Radians(foot.Pitch)), rise = tilt > 0 ? tilt * FootLength : -tilt * HeelLength;
        Vector3 ankle = (Bone.RightFoot.Joint + foot.Move + new Vector3(0.018f, rise, 0)) * new Vector3(side, 1, 1);

        Bone thigh = Bone.RightThigh.On(side);
        Quaternion toHips = this[Bone.Hips].Turn.Inverted;
        Vector3 reach = toHips * (ankle - Bone.Hips.Joint - this[Bone.Hips].Move) - (thigh.Joint - Bone.Hips.Joint);
        Quaternion shoe = toHips * Quaternion.FromEuler(foot.Pitch, 8 * side, 0);
        Bend(thigh, Skeleton.ThighLength, Skeleton.ShinLength, reach, new(0.15f * side, 0, 1), shoe);
    }

    /// <summary>
    /// Bends a limb of two bones so that it ends at <paramref name="reach"/>, and turns the hand or foot there.
    /// </summary>
    private void Bend(Bone upper, float upperLength, float lowerLength, Vector3 reach, Vector3 bendTowards, Quaternion end)
    {
        reach = reach.LimitedTo(upperLength + lowerLength - 0.001f);
        float distance = reach.Length(), along = (Square(upperLength) - Square(lowerLength) + Square(distance)) / (2 * distance);
        float sideways = Sqrt(Max(0, Square(upperLength) - Square(along)));
        Vector3 middle = reach.Normalized * along + bendTowards.OnPlane(reach).Normalized * sideways;

        Quaternion first = Quaternion.Between(Vector3.Down, middle);
        Quaternion second = Quaternion.Between(middle, reach - middle) * first;

        // Right and left alternate, so the next bone of a limb is two further on.
        this[upper].Turn = first;
        this[upper + 2].Turn = first.Inverted * second;
        this[upper + 4].Turn = second.Inverted * end;
    }
}
