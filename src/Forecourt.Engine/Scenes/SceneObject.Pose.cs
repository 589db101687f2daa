/*
 * Stores an object's pose relative to its parent and works out the world matrix and rotation when
 * they are read. World-space setters convert through the parent and write local values, so local
 * values are the only source. A changed value marks the object and its descendants stale and
 * notifies their watchers; the next read of Matrix or Rotation recomputes what is stale, ancestors
 * first.
 */
namespace Forecourt.Engine.Scenes;

/// <summary>A component that mirrors its object's pose somewhere else, as a collider does.</summary>
internal interface IPoseWatcher
{
    /// <summary>The pose changed since it was last read. Take a note only: it may still be half written.</summary>
    void PoseChanged();
}

public partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _matrix;
    private Quaternion _rotation;
    private bool _poseIsStale = true;
    private IPoseWatcher[] _poseWatchers = [];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Write(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // A quaternion of length zero, such as the default one, cannot be normalized and becomes
        // no rotation.
        set => Write(ref _localRotation, value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Write(ref _localScale, value);
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _rotation;
        }
        // The world rotation is the parent's times the local one, so the parent's inverse goes on
        // the left.
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>Its scale in the world; exact unless an unevenly scaled ancestor is turned against it.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? LocalScale : Parent.Scale * LocalScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.Scale);
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From local space to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            RefreshPose();
            return ref _matrix;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        // A target at the object's own position gives no direction, so the rotation stays as it
        // is.
        if (target != Position)
            Rotation = Quaternion.Facing(target - Position, up);
    }

    /// <summary>Turns it about its own axes.</summary>
    public void Turn(Vector3 euler) => LocalRotation *= Quaternion.FromEuler(euler);

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, Matrix);

    /// <summary>
    /// Undoes the pose from the root downwards: offset first, then rotation, then scale. For an
    /// unturned root at (10, 0, 0) with scale 2, the world point (14, 0, 0) becomes (4, 0, 0) and
    /// then (2, 0, 0).
    /// </summary>
    public Vector3 PointToLocal(Vector3 world) =>
        Divide(LocalRotation.Inverted * ((Parent?.PointToLocal(world) ?? world) - LocalPosition), LocalScale);

    /// <summary>
    /// Applies rotation only, so the length stays the same whatever the scale.
    /// </summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    // Scale 0 is how things are hidden, so it must not poison a pose with infinities.
    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void Write<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        PoseChanged();
    }

    private void PoseChanged()
    {
        // Reading a pose refreshes its ancestors too, so nothing below a stale object is fresh and
        // the walk can stop here. Several writes between two reads therefore notify the watchers
        // once.
        if (_poseIsStale)
            return;

        _poseIsStale = true;
        foreach (IPoseWatcher watcher in _poseWatchers)
            watcher.PoseChanged();
        foreach (SceneObject child in _children)
            child.PoseChanged();
    }

    private void RefreshPose()
    {
        if (!_poseIsStale)
            return;

        // The leftmost matrix applies first: scale, rotation, translation, and then the parent's
        // matrix.
        _matrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _matrix.Translation = _localPosition;
        _rotation = _localRotation;
        if (Parent is not null)
        {
            _matrix *= Parent.Matrix;
            // Quaternions compose the other way round, with the parent on the left. Its field can
            // be read directly only because Parent.Matrix has just refreshed it.
            _rotation = Parent._rotation * _rotation;
        }

        _poseIsStale = false;
    }
}
