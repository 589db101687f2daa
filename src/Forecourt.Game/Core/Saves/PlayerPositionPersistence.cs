using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Core.Saves;

/// <summary>Puts the player back, on foot, where they were when the game was last paused.</summary>
public sealed class PlayerPositionPersistence : Component
{
    private const string KeyX = "PlayerPos_X", KeyY = "PlayerPos_Y", KeyZ = "PlayerPos_Z";
    private const string KeyRotY = "PlayerPos_RotY", KeyInit = "PlayerPos_Init";
    private const int SettlingFrames = 3;

    // How far clear of a car's side the body comes back, so that the car is seen and not looked down on.
    private const float StepBack = 1.5f;

    private static readonly Vector3 BodyExtents = StandingBack.BodyExtents;
    private static readonly LayerMask Cars = LayerMask.Of(Layers.Car);
    private static readonly List<Collider> InTheWay = [];

    private bool _loaded;

    /// <summary>Where the player can be. A place stored outside it is dropped; the player starts as usual.</summary>
    public required Bounds Site { get; init; }

    /// <summary>Does nothing before the restore, so that an early pause cannot overwrite the stored place.</summary>
    public void Save()
    {
        if (!_loaded || PlayerControlManager.Instance is not { } control)
            return;

        var (place, facing) = control is { IsCharacterController: false, CurrentVehicle: { } car }
            ? (CarExit.SpotBeside(car), car.DriverExitPoint)
            : (control.CharacterTransform.Position, control.CharacterTransform);
        Preferences.SetFloat(KeyX, place.X);
        Preferences.SetFloat(KeyY, place.Y);
        Preferences.SetFloat(KeyZ, place.Z);
        Preferences.SetFloat(KeyRotY, facing.Euler.Y);
        Preferences.SetInt(KeyInit, 1);
        Preferences.Save();
    }

    protected override void OnWake() => ServiceLocator.Register(this);

    protected override void OnStart() => Run(Restore());

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    private void TryRestore(SceneObject walker)
    {
        if (Preferences.GetInt(KeyInit) == 0)
            return;

        // An axis out of the site is dropped, with a warning, and the rest of the place goes with it.
        var place = new Vector3(
            Axis(KeyX, Site.Min.X, Site.Max.X), Axis(KeyY, Site.Min.Y, Site.Max.Y), Axis(KeyZ, Site.Min.Z, Site.Max.Z));
        if (!Site.Contains(place))
        {
            foreach (string key in (string[])[KeyX, KeyY, KeyZ, KeyRotY, KeyInit])
                Preferences.Delete(key);
            return;
        }

        walker.SetPose(place, Quaternion.FromYaw(Preferences.GetFloat(KeyRotY)));
        StepClearOfCars(walker);
    }

    private static float Axis(string key, float least, float most) =>
        Preferences.Has(key) ? Preferences.GetFloat(key, float.NaN, least, most) : 0;

    /// <summary>
    /// A car comes back squared up on its lot or in its bay, which may be a little off where it was left, and over the
    /// place where the player stood against it: the player then gets out of its way as a driver would. One who faces a
    /// car close by also stands a step back from it: left facing the car by its door, they came back with the eye over
    /// the roof, looking down across it. Beside a car and looking along it, as on getting out, they stay where they were.
    /// </summary>
    private static void StepClearOfCars(SceneObject walker)
    {
        Vector3 middle = walker.Position + Vector3.Up * BodyExtents.Y;
        Vector3 reach = BodyExtents + new Vector3(StepBack, 0, StepBack);
        bool near = Probe.AllInBox(middle, reach, Quaternion.Identity, InTheWay, Cars, Triggers.Ignore);
        DrivloVehicleController? car = near ? InTheWay[0].Owner.FindInParents<DrivloVehicleController>() : null;
        InTheWay.Clear();
        if (car is null)
            return;

        bool inside = Probe.AnyInBox(middle, BodyExtents, walker.Rotation, Cars, Triggers.Ignore);
        Vector3 feet = inside ? CarExit.SpotBeside(car) : walker.Position;
        walker.Position = StandingBack.Faces(walker, car.BoxCollider, feet)
            && StandingBack.BackFrom(car.BoxCollider, feet, StepBack) is { } back ? back : feet;
    }

    private IEnumerator<Wait> Restore()
    {
        yield return Wait.Until(static () => PlayerControlManager.Instance.Exists());
        SceneObject walker = PlayerControlManager.Instance!.CharacterTransform;
        for (int i = 0; i < SettlingFrames; i++)
            yield return Wait.Frame;

        TryRestore(walker);
        _loaded = true;
    }
}
