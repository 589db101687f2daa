namespace Forecourt.Spare.Player;

/// <summary>Ways out for a test driver who is stuck.</summary>
public sealed class ResetVehicle : Component
{
    private float _initialY;

    public static void Quit() => App.Quit();

    public static void ResetScene() => Scene.Load(Scene.Index);

    /// <summary>Drops the car upright where it is.</summary>
    public void ResetPose() => Owner.SetPose(Owner.Position with { Y = _initialY + 2 }, Quaternion.Identity);

    protected override void OnStart() => _initialY = Owner.Position.Y;
}
