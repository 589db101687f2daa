/*
 * Switches between story cameras, one at a time. LiveThisCam checks the request, records the new
 * type and starts Switch, which waits out the delay, swaps the live camera, waits for the blend
 * and calls back. The blend time is lent to the brain through its default, so OnWake must have
 * read the original before the first switch starts.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Player.Views;

/// <summary>Makes the camera of a story moment live, and returns to the one before.</summary>
public sealed class CameraManager : Component, ICameraManager
{
    private const string SensitivityKey = "CamSensitivityLevel";

    /// <summary>
    /// None until a second view has been accepted, and going back to None only calls back.
    /// </summary>
    private CamType _previousCamType;
    private float _defaultBlendTime;

    public required Camera MainCam { get; init; }
    public required CameraBrain BrainCamera { get; init; }
    public required IReadOnlyList<CamData> CamsData { get; init; }
    public CamType InitialCamType { get; init; } = CamType.PlayerFPS;
    public bool ApplyLayeringOnStart { get; init; } = true;
    public IReadOnlyList<CameraLayer> CameraLayers { get; init; } = [];

    [DevTool(TabType.PlayerController, "FOV", FieldType.RangeFloat), DevRange(20, 70)]
    public float CamFOV = 55;

    public bool IsSwitchingCamera { get; set; }
    public CamType CurrentCamType { get; private set; }
    public VirtualCamera? LiveCamera { get; set; }

    public float CamSensitivityLevel
    {
        get => Preferences.GetFloat(SensitivityKey, 0.25f, 0, 1);
        set => Preferences.SetFloat(SensitivityKey, Clamp01(value));
    }

    public float BrainBlendTime { set => BrainCamera.DefaultBlendSeconds = value; }

    public void LiveThisCam(
        CamType camType, float blendTime, float delay = 0, Action? onCompleted = null, SceneObject? startingPoint = null)
    {
        // CurrentCamType changes as soon as a request is accepted, so asking again for the view
        // being switched to calls back at once, before its blend is over.
        if (camType == CamType.None || camType == CurrentCamType)
        {
            onCompleted?.Invoke();
            return;
        }

        if (IsSwitchingCamera)
        {
            Log.Error("Camera Manager is already switching camera");
            onCompleted?.Invoke();
            return;
        }

        // CamData is a struct, so no match gives a default whose VirtualCamera is null, which the
        // next test catches.
        CamData found = CamsData.FirstOrDefault(data => data.CameraType == camType && data.VirtualCamera.Exists());
        if (found.VirtualCamera is not { } camera)
        {
            Log.Error($"Couldn't find Camera of type : {camType}");
            return;
        }

        // The camera is posed now, not after the delay.
        if (startingPoint.Exists())
            camera.Owner.SetPose(startingPoint.Position, startingPoint.Rotation);

        (_previousCamType, CurrentCamType) = (CurrentCamType, camType);
        // Set before the delay begins, so a request for another view during the delay is refused
        // too.
        IsSwitchingCamera = true;
        Run(Switch(camera, blendTime, delay, onCompleted));
    }

    /// <summary>
    /// Calling this twice, with the first switch finished, returns to the starting view, as each
    /// switch swaps the two types.
    /// </summary>
    public void LivePreviousCam(float blendTime, float delay = 0, Action? onCompleted = null) =>
        LiveThisCam(_previousCamType, blendTime, delay, onCompleted);

    public void SetLiveCamLookAt(SceneObject? lookAt) => LiveCamera?.LookAt = lookAt;

    public void SnapLiveCamTo(SceneObject target) => LiveCamera?.Owner.SetPose(target.Position, target.Rotation);

    public void ApplyCameraLayersSetting(CamType camType)
    {
        // Only the first entry for the type is applied; with none, nothing changes.
        foreach (CameraLayer layer in CameraLayers.Where(layer => layer.CameraType == camType).Take(1))
            layer.Apply();
    }

    [DevTool(TabType.PlayerController, "FOV", FieldType.Button)]
    public void SetCamFov()
    {
        if (BrainCamera.Live is { } live)
            live.Lens = live.Lens with { FieldOfView = Clamp(CamFOV, 1, 179) };
    }

    protected override void OnWake()
    {
        _defaultBlendTime = BrainCamera.DefaultBlendSeconds;
        ServiceLocator.Register<ICameraManager>(this);
    }

    protected override void OnEnable() => MainCam.Lens = MainCam.Lens with { Near = 0.5f };

    protected override void OnStart()
    {
        if (ApplyLayeringOnStart)
        {
            foreach (CameraLayer layer in CameraLayers)
                layer.Apply();
        }

        LiveThisCam(InitialCamType, ICameraManager.DefaultBlend);
    }

    protected override void OnDisable() => ServiceLocator.Unregister<ICameraManager>();

    private IEnumerator<Wait> Switch(VirtualCamera camera, float blendTime, float delay, Action? onCompleted)
    {
        yield return Wait.Seconds(delay);

        // On the first switch there may be no live camera to put away.
        if (LiveCamera.Exists())
        {
            LiveCamera.Priority = CameraPriorities.Off;
            LiveCamera.Owner.Active = false;
        }

        LiveCamera = camera;
        camera.Priority = CameraPriorities.Story;
        camera.Owner.Active = true;
        // A blend time of -1 cuts, 0 takes the time read in OnWake, and 2 blends for two seconds.
        BrainBlendTime = blendTime switch { < 0 => 0, 0 => _defaultBlendTime, _ => blendTime };

        yield return Wait.Frame;
        // Reads the brain's value rather than the argument, which may be 0 or negative.
        yield return Wait.Seconds(BrainCamera.DefaultBlendSeconds);

        BrainBlendTime = _defaultBlendTime;
        // Runs while IsSwitchingCamera is still true, so a request for another view made inside
        // the callback is refused.
        Log.Guard(onCompleted);
        IsSwitchingCamera = false;
    }
}
