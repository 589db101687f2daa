using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Core.Saves;

/// <summary>Puts the player back, on foot, where they were when the game was last paused.</summary>
public sealed class PlayerPositionPersistence : Component
{
    private const string KeyX = "PlayerPos_X", KeyY = "PlayerPos_Y", KeyZ = "PlayerPos_Z";
    private const string KeyRotY = "PlayerPos_RotY", KeyInit = "PlayerPos_Init";
    private const int SettlingFrames = 3;

    private bool _loaded;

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

    private static void TryRestore(SceneObject walker)
    {
        if (Preferences.GetInt(KeyInit) == 0)
            return;

        walker.SetPose(
            new Vector3(Preferences.GetFloat(KeyX), Preferences.GetFloat(KeyY), Preferences.GetFloat(KeyZ)),
            Quaternion.FromYaw(Preferences.GetFloat(KeyRotY)));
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
