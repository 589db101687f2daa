using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Player.Walker;

/// <summary>The player's body on foot. This file holds its life and its looking; the other half, its moving.</summary>
public sealed partial class FirstPersonController
    : Component, IPlayerControllerData, IPlayerInputData, IPlayerController, IControllableEntity
{
    private const float SteepestGuidedPitch = 80;

    private CameraBrain? _cameraBrain;
    private CharacterCapsule _capsule = null!;
    private TrailheadInputs _input = null!;
    private Vector3 _startPosition;
    private Quaternion _startRotation;

    public required VirtualCamera FpsWorldCamera { get; init; }
    public required PlayerControllerDataSo Data { get; init; }

    /// <summary>The pivot at eye height, which carries the pitch.</summary>
    public required SceneObject CameraTarget { get; init; }

    /// <summary>Where a carried engine lands.</summary>
    public required SceneObject EnginePoint { get; init; }

    /// <summary>Degrees; positive looks down.</summary>
    public float CameraTargetPitch { get; set; }

    public bool IsControlsActive { get; set; }

    [DevTool(TabType.PlayerController, "Player Height", FieldType.RangeFloat), DevRange(1, 2)]
    public float PlayerCamRootY = 1.6f;

    [DevTool(TabType.PlayerController, "Player Collider Radius", FieldType.RangeFloat), DevRange(0.1f, 1)]
    public float PlayerColliderRadius = 0.2f;

    public SceneObject Transform() => Owner;

    public TrailheadInputs GetTrailheadInputs() => _input;

    public SceneObject GetCollectableTransform() => Owner.Children[2];

    public void EnableControl()
    {
        _capsule.Enabled = true;
        FpsWorldCamera.Priority = CameraPriorities.Player;
        SwitchControls(true);
        Owner.Active = true;
    }

    public void DisableControl()
    {
        _capsule.Enabled = false;
        FpsWorldCamera.Priority = CameraPriorities.Off;
        SwitchControls(false);
    }

    public void ResetPlayer() => Owner.SetPose(_startPosition, _startRotation);

    [DevTool(TabType.PlayerController, "Player Height", FieldType.Button)]
    public void SetPlayerCameraY() => CameraTarget.LocalPosition = CameraTarget.LocalPosition with { Y = PlayerCamRootY };

    [DevTool(TabType.PlayerController, "Player Collider Radius", FieldType.Button)]
    public void SetPlayerColliderRadius() => _capsule.Radius = PlayerColliderRadius;

    public void MoveToTarget(SceneObject target, float seconds, bool isLocal) =>
        Tween.LocalPosition(Owner, isLocal ? target.LocalPosition : target.Position, seconds);

    /// <summary>Also takes an angle read back in 0..360.</summary>
    public void SetLookPitch(float pitch) => Pitch(pitch > 180 ? pitch - 360 : pitch);

    public void RotateTowardTarget(SceneObject? target, float duration, float startDelay = 0) =>
        Run(TurnTowards(target, duration, startDelay));

    /// <summary>Turns at once to face the point across the ground, with the eyes level.</summary>
    public void FaceLevel(Vector3 point)
    {
        if ((point - Owner.Position).Flat.LengthSquared() < 1e-6f)
            return;

        Tween.StopAll(Owner);
        Tween.StopAll(CameraTarget);
        Owner.Rotation = HeadingTo(point);
        Pitch(0);
    }

    protected override void OnWake()
    {
        Data.ResetCheatValues();
        _cameraBrain = Scene.Find<CameraBrain>();
        (_startPosition, _startRotation) = (Owner.Position, Owner.Rotation);
        _capsule = Owner.Get<CharacterCapsule>();
        _input = Owner.Get<TrailheadInputs>();
        (PlayerCamRootY, PlayerColliderRadius) = (_capsule.Height, _capsule.Radius);

        ServiceLocator.Register<IPlayerInputData>(this);
        ServiceLocator.Register<IPlayerControllerData>(this);
        ServiceLocator.Register<IPlayerController>(this);
    }

    protected override void OnEnable() => ControlSwitch.OnMovementSwitch += SwitchControls;

    protected override void OnStart()
    {
        RememberAbilities();
        SwitchControls(true);
        _jumpTimeout = Data.PlayerJumpTimeOut;
    }

    protected override void OnLateUpdate()
    {
        if (!SeesOwnView || !IsControlsActive || _input.Look.LengthSquared() < 0.01f)
            return;

        float frames = _input.Scheme == ControlScheme.KeyboardMouse ? 1 : Time.Delta * 60;
        Vector2 turn = _input.Look * Data.PlayerRotationSpeed * frames;
        Pitch(CameraTargetPitch + turn.Y);
        Owner.Turn(new(0, turn.X, 0));
    }

    protected override void OnDisable() => ControlSwitch.OnMovementSwitch -= SwitchControls;

    // The view may still be easing back to the walker's eyes, after getting out of a car or a close-up; a turn made then
    // is seen, as the ease heads for where the eyes look. Throwing it away left the first half second of a turn out of
    // every return.
    private bool SeesOwnView => _cameraBrain?.Live is not { } live || live == FpsWorldCamera;

    // Only going off clears the input. Controls come back part way through a frame, after the mouse has given this
    // frame's motion, and clearing it then threw away a move made just as a guided turn ended or a panel closed.
    private void SwitchControls(bool active)
    {
        IsControlsActive = active;
        if (active)
            return;
        _input.Move = _input.Look = Vector2.Zero;
        ReportWalking(false);
    }

    private void Pitch(float degrees)
    {
        CameraTargetPitch = Clamp(degrees % 360, Data.PlayerTopClamp, Data.PlayerBottomClamp);
        CameraTarget.LocalEuler = new(CameraTargetPitch, 0, 0);
    }

    private IEnumerator<Wait> TurnTowards(SceneObject? target, float duration, float startDelay)
    {
        if (startDelay > 0)
            yield return Wait.Seconds(startDelay);
        if (!target.Exists() || Vector3.DistanceSquared(target.Position, Owner.Position) < 0.0001f)
            yield break;

        Vector3 fromEye = target.Position - CameraTarget.Position;
        Quaternion heading = HeadingTo(target.Position);
        float pitch = Clamp(-Degrees(MathF.Atan2(fromEye.Y, fromEye.Flat.Length())), -SteepestGuidedPitch, SteepestGuidedPitch);
        if (duration <= 0)
        {
            Owner.Rotation = heading;
            Pitch(pitch);
            yield break;
        }

        SwitchControls(false);
        Tween.StopAll(Owner);
        Tween.StopAll(CameraTarget);
        Tween.Rotation(Owner, heading, duration);
        yield return Wait.Finish(Tween.LocalRotation(CameraTarget, new Vector3(pitch, 0, 0), duration));

        SetLookPitch(CameraTarget.LocalEuler.X);
        SwitchControls(true);
    }

    private Quaternion HeadingTo(Vector3 point)
    {
        Vector3 fromFeet = point - Owner.Position;
        return Quaternion.FromYaw(Degrees(MathF.Atan2(fromFeet.X, fromFeet.Z)));
    }
}
