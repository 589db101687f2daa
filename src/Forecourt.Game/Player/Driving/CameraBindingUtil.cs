namespace Forecourt.Game.Player.Driving;

/// <summary>Changes how a camera follows, if it is still there and follows at all.</summary>
public static class CameraBindingUtil
{
    public static void SetBindingMode(VirtualCamera? camera, FollowBinding binding) => camera.OrNull()?.Follow?.Binding = binding;
}
