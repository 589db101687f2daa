using Forecourt.Game.Player.Views;

namespace Forecourt.Game.MiniGames.Framework;

public enum MiniGameCameraType { None, StartCamera }

public sealed record MiniGameCameraData(MiniGameCameraType CameraType, VirtualCamera VirtualCamera);

public interface IMiniGameCameraHandler
{
    void SetMiniGameCamera(MiniGameCameraType cameraType);
}

/// <summary>Keeps one of a game's cameras live, or none.</summary>
public sealed class MiniGameCameraHandler : Component, IMiniGameCameraHandler
{
    private VirtualCamera? _currentCamera;

    public required IReadOnlyList<MiniGameCameraData> MiniGameCameras { get; init; }

    public void SetMiniGameCamera(MiniGameCameraType cameraType)
    {
        if (cameraType == MiniGameCameraType.None)
            SwitchTo(null);
        else if (MiniGameCameras.LastOrDefault(row => row.CameraType == cameraType) is { } data)
            SwitchTo(data.VirtualCamera);
    }

    public SceneObject? MiniGameCameraTransform(MiniGameCameraType cameraType) =>
        MiniGameCameras.FirstOrDefault(row => row.CameraType == cameraType)?.VirtualCamera.Owner;

    private void SwitchTo(VirtualCamera? camera)
    {
        if (camera == _currentCamera)
            return;

        _currentCamera?.Priority = 0;
        _currentCamera?.Owner.Active = false;
        _currentCamera = camera;
        camera?.Priority = CameraPriorities.MiniGame;
        camera?.Owner.Active = true;
    }
}
