namespace Forecourt.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the scene's <see cref="NavigationGrid"/>, or straight there if the scene has
/// none. Other code may move the object at any time; it then finds its way from the new place.
/// </summary>
public sealed class PathFollower : Component
{
    private const float SlowestShare = 0.2f;

    private readonly List<Vector3> _corners = [];
    private NavigationGrid? _grid;
    private Vector3? _destination;
    private Vector3 _leftAt;
    private int _next;

    public float MaxSpeed { get; set; } = 1.5f;
    public float Acceleration { get; set; } = 8;

    /// <summary>In degrees a second.</summary>
    public float TurnRate { get; set; } = 360;

    public float SlowdownDistance { get; set; } = 0.5f;
    public bool Turns { get; set; } = true;
    public bool SlowsWhileTurning { get; set; } = true;

    /// <summary>While stopped it keeps its destination and leaves the object alone.</summary>
    public bool IsStopped
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = Vector3.Zero;
        }
    }

    /// <summary>Where it stands, until it is given one.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Owner.Position;
        set
        {
            if (_destination == value)
                return;

            _destination = value;
            Search();
        }
    }

    public Vector3 Velocity { get; private set; }
    public bool HasPath { get; private set; }
    public bool IsPathPending { get; private set; }

    /// <summary>At the destination, or as near to it as the grid allows.</summary>
    public bool HasReached => HasPath && !IsPathPending && _next == _corners.Count;

    public float RemainingDistance
    {
        get
        {
            if (IsPathPending)
                return (Destination - Owner.Position).Flat.Length();

            float distance = 0;
            for (int i = _next; i < _corners.Count; i++)
                distance += (_corners[i] - (i == _next ? Owner.Position : _corners[i - 1])).Flat.Length();
            return distance;
        }
    }

    /// <summary>Asks for a fresh path to the destination, which is found before the next step is taken.</summary>
    public void Search() => IsPathPending = _destination is not null;

    public void Teleport(Vector3 position)
    {
        Owner.Position = position;
        _corners.Clear();
        (_next, HasPath, Velocity) = (0, false, Vector3.Zero);
        Search();
    }

    protected internal override void OnUpdate()
    {
        if (IsStopped || _destination is not { } destination || Time.Delta == 0)
            return;

        if (IsPathPending || Vector3.DistanceSquared(Owner.Position, _leftAt) > 1e-4f)
            FindPath(destination);

        if (HasReached)
            Velocity = Vector3.Zero;
        else
            Walk(Time.Delta);
        _leftAt = Owner.Position;
    }

    protected override void OnDisable() => Velocity = Vector3.Zero;

    private void FindPath(Vector3 destination)
    {
        _grid = _grid.OrNull() ?? Scene.Find<NavigationGrid>();
        _corners.Clear();
        if (_grid is null)
            _corners.Add(destination);
        else
            _grid.FindPath(Owner.Position, destination, _corners);
        (_next, HasPath, IsPathPending) = (0, true, false);
    }

    private void Walk(float seconds)
    {
        Vector3 position = Owner.Position, direction = (_corners[_next] - position).Flat.Normalized;
        if (Turns && direction != Vector3.Zero)
            Owner.Rotation = Owner.Rotation.TurnedTowards(Quaternion.Facing(direction), TurnRate * seconds);

        float share = SlowdownDistance > 0 ? MathF.Sqrt(Clamp01(RemainingDistance / SlowdownDistance)) : 1;
        if (Turns && SlowsWhileTurning)
            share *= Vector3.Dot(Owner.Forward, direction);
        float speed = MoveTowards(Velocity.Length(), MaxSpeed * MathF.Max(share, SlowestShare), Acceleration * seconds);
        Velocity = direction * speed;

        for (float stride = speed * seconds; _next < _corners.Count; _next++)
        {
            Vector3 corner = _corners[_next] with { Y = position.Y };
            float gap = Vector3.Distance(position, corner);
            position = MoveTowards(position, corner, stride);
            if (gap > stride)
                break;
            stride -= gap;
        }

        Owner.Position = position;
    }
}
