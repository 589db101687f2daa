namespace Forecourt.Engine.Animation;

/// <summary>The objects that an animator poses, their rest poses, and the cross-fade from what they last showed.</summary>
internal sealed class Puppet(SceneObject[] targets)
{
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] _rest =
        [.. targets.Select(static target => (target.LocalPosition, target.LocalRotation, target.LocalScale))];

    private readonly PoseOffset[] _shown = [.. Enumerable.Repeat(PoseOffset.None, targets.Length)];
    private readonly PoseOffset[] _fadeFrom = new PoseOffset[targets.Length];
    private readonly PoseOffset[] _wanted = new PoseOffset[targets.Length];
    private float _fadeSeconds;
    private float _faded;

    public void BeginFade(float seconds)
    {
        _shown.CopyTo(_fadeFrom, 0);
        (_fadeSeconds, _faded) = (seconds, 0);
    }

    public void Rest() => Pose(Motion.Still, 0, _fadeSeconds);

    public void Pose(Motion motion, float time, float secondsPassed)
    {
        Array.Fill(_wanted, PoseOffset.None);
        motion.Pose(time, _wanted);

        _faded += secondsPassed;
        bool fading = _faded < _fadeSeconds;
        float share = Smooth(0, _fadeSeconds, _faded);
        for (int i = 0; i < targets.Length; i++)
            Show(i, fading ? PoseOffset.Blend(_fadeFrom[i], _wanted[i], share) : _wanted[i]);
    }

    // Only what a motion changes is written, so that other code may slide an object that is being turned here.
    private void Show(int index, in PoseOffset offset)
    {
        ref PoseOffset shown = ref _shown[index];
        if (offset.Move != shown.Move)
            targets[index].LocalPosition = _rest[index].Position + offset.Move;
        if (offset.Turn != shown.Turn)
            targets[index].LocalRotation = _rest[index].Rotation * offset.Turn;
        if (offset.Scale != shown.Scale)
            targets[index].LocalScale = _rest[index].Scale * offset.Scale;
        shown = offset;
    }
}
