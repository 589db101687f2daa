using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Workshop.Culling;

/// <summary>Switches off the wheels on a car's far side, and on other people's cars the bonnet as seen from behind.</summary>
public sealed class TyreSideCuller : Component
{
    private const float OverheadSquared = 0.01f;

    private static readonly string[] BonnetWords = ["Bonnat", "bonnat", "Bonnet", "bonnet", "Hood", "hood"];
    private static readonly string[] WheelWords = ["wheel", "Wheel", "tyre", "Tyre", "Brakes_", "Suspension_"];

    private readonly PartGroup[] _corners = [new("FL", -1, 1), new("FR", 1, 1), new("RL", -1, -1), new("RR", 1, -1)];
    private readonly PartGroup _bonnet = new("Bonnet", 0, 1);
    private bool _isPlayerCar;
    private bool _suppressed;

    public float CheckInterval { get; init; } = 0.3f;

    // A part stays on while the cosine of the angle between it and the camera, seen from the car's middle, is greater.
    public float TyreHideThreshold { get; init; } = -0.68f;
    public float BonnetHideThreshold { get; init; } = -0.7f;

    /// <summary>Raised when a corner has been switched back on between two checks.</summary>
    public event Action? CornerShown;

    public float UprightThreshold { get; init; } = 0.5f;
    public float GroundCheckDist { get; init; } = 1.5f;

    /// <summary>While suppressed it shows everything.</summary>
    public void SetSuppressed(bool suppressed)
    {
        _suppressed = suppressed;
        if (suppressed)
            ShowAll();
    }

    /// <param name="corner">"FL", "FR", "RL" or "RR".</param>
    public bool IsCornerVisible(string corner)
    {
        foreach (PartGroup group in _corners)
        {
            if (group.Id == corner)
                return group.IsOn;
        }
        return true;
    }

    protected override void OnStart()
    {
        SceneObject car = Owner.Root;
        _isPlayerCar = car.Tree().Any(part => part.Tag == Tags.PlayerCar);
        foreach (Renderer renderer in car.FindAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer is not ParticleEmitter)
                GroupOf(renderer.Owner.Name)?.Renderers.Add(renderer);
        }

        PartGroup[] groups = [.. _corners, _bonnet];
        string counts = string.Join(' ', groups.Select(group => $"{group.Id}:{group.Renderers.Count}"));
        Log.Info($"[TyreSideCuller] {car.Name} — {counts}");
        if (groups.Any(group => group.Renderers.Count > 0))
            Every(CheckInterval, Cull, firstDelay: CheckInterval);
    }

    private PartGroup? GroupOf(string name)
    {
        if (BonnetWords.Any(name.Contains))
            return _bonnet;

        return WheelWords.Any(name.Contains) ? Array.Find(_corners, corner => corner.IsNamedIn(name)) : null;
    }

    protected override void OnEnable() => CameraBrain.Directed += ShowWhatCameIntoView;

    protected override void OnDisable() => CameraBrain.Directed -= ShowWhatCameIntoView;

    private void Cull()
    {
        if (_suppressed || Camera.Main is null)
            return;

        SceneObject car = Owner.Root;
        bool settled = car.Up.Y > UprightThreshold && Probe.Ray(car.Position, -Vector3.Up, out _, GroundCheckDist);

        // A showcase cuts to the other side of the car, where the wheels would be missing until the next check.
        if (!settled || BayShowcaseController.IsShowcaseActive)
        {
            ShowAll();
            return;
        }

        if (ToCamera() is not { } toCamera)
            return;

        foreach (PartGroup corner in _corners)
            corner.Switch(Vector3.Dot(toCamera, corner.Direction) > TyreHideThreshold);
        if (!_isPlayerCar)
            _bonnet.Switch(toCamera.Z > BonnetHideThreshold);
    }

    // Between two checks the view can swing or cut round to the far side, the chase camera's in a single frame, and the
    // arch stood empty until the next check: what comes into view is shown as soon as the camera is there, in time for
    // the frame that it is drawn in, and only hiding waits for the check.
    private void ShowWhatCameIntoView()
    {
        if (_suppressed || !AnyOff() || ToCamera() is not { } toCamera)
            return;

        bool shown = false;
        foreach (PartGroup corner in _corners)
        {
            if (!corner.IsOn && Vector3.Dot(toCamera, corner.Direction) > TyreHideThreshold)
                shown |= corner.Switch(true);
        }
        if (!_bonnet.IsOn && toCamera.Z > BonnetHideThreshold)
            _bonnet.Switch(true);
        if (shown)
            CornerShown?.Invoke();
    }

    /// <summary>The level way to the camera in the car's own frame, or nothing with the camera right over its middle.</summary>
    private Vector3? ToCamera()
    {
        if (Camera.Main is not { } camera)
            return null;

        SceneObject car = Owner.Root;
        Vector3 offset = (camera.Owner.Position - car.Position).Flat;
        return offset.LengthSquared() < OverheadSquared ? null : Vector3.Normalize(car.DirectionToLocal(offset).Flat);
    }

    private bool AnyOff()
    {
        foreach (PartGroup corner in _corners)
        {
            if (!corner.IsOn)
                return true;
        }
        return !_bonnet.IsOn;
    }

    private void ShowAll()
    {
        foreach (PartGroup corner in _corners)
            corner.Switch(true);
        _bonnet.Switch(true);
    }

    private sealed class PartGroup(string id, float right, float forward)
    {
        public string Id => id;
        public Vector3 Direction { get; } = Vector3.Normalize(new(right, 0, forward));
        public List<Renderer> Renderers { get; } = [];

        // Its own flag and not the renderers', or it would bring back the parts that a paint rig has hidden.
        public bool IsOn { get; private set; } = true;

        public bool IsNamedIn(string name) => name.EndsWith(id, StringComparison.Ordinal)
            || name.Contains($"_{id}") || name.Contains($" {id}") || name.Contains($"{id}_");

        /// <summary>Whether it changed.</summary>
        public bool Switch(bool on)
        {
            if (on == IsOn || Renderers.Count == 0)
                return false;

            IsOn = on;
            foreach (Renderer renderer in Renderers)
                renderer.OrNull()?.Enabled = on;
            return true;
        }
    }
}
