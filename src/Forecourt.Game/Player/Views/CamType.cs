namespace Forecourt.Game.Player.Views;

/// <summary>The views of the game's story moments.</summary>
public enum CamType { None, PlayerFPS, DealershipNameCam, LevelDayCam, CutsceneGateCloseup, CutsceneBirdsEye, CutsceneWormsEye }

public readonly record struct CamData(CamType CameraType, VirtualCamera VirtualCamera);

/// <summary>How a scene camera is set up.</summary>
public readonly record struct CameraLayer(CamType CameraType, Camera Camera, int Order, bool Enabled, LayerMask CullingMask)
{
    public void Apply() => (Camera.Order, Camera.Layers, Camera.Enabled) = (Order, CullingMask, Enabled);
}
