namespace Forecourt.Game.Player.Views;

public interface ICameraManager
{
    /// <summary>A blend time that cuts.</summary>
    const float Cut = -1;

    /// <summary>A blend time that leaves it to the brain.</summary>
    const float DefaultBlend = 0;

    /// <summary>While true, further requests are refused.</summary>
    bool IsSwitchingCamera { get; }

    CamType CurrentCamType { get; }
    CameraBrain BrainCamera { get; }
    Camera MainCam { get; }
    VirtualCamera? LiveCamera { get; }

    /// <summary>A request that is refused, or that changes nothing, calls back at once.</summary>
    void LiveThisCam(
        CamType camType, float blendTime, float delay = 0, Action? onCompleted = null, SceneObject? startingPoint = null);

    void LivePreviousCam(float blendTime, float delay = 0, Action? onCompleted = null);

    void SetLiveCamLookAt(SceneObject? lookAt);
}
