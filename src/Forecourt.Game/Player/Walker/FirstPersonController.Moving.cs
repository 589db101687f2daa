using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Player.Walker;

public sealed partial class FirstPersonController
{
    // Pressing down a little keeps the feet on slopes and steps.
    private const float GroundedFallSpeed = -2;

    // Round the eye, for what it walks into: within the body's radius, so that it fits wherever the body goes, and
    // deep enough to meet the top edge of a car's box, which stands a little below the eye.
    private const float EyeProbe = 0.2f;
    private const float FallingGravityFactor = 1.8f;

    private float _verticalVelocity;
    private float _jumpTimeout;
    private bool _playingJumpingSound;
    private float _previousMoveSpeed;
    private float _previousJumpHeight;

    // Eased from what was asked for last, not from how fast the capsule went: leaning on a wall at a slant, the wall
    // takes part of each step, and easing from what was left crawled along it at a fraction of a walk.
    private float _speed;

    public required LayerMask GroundLayers { get; init; }

    /// <summary>Below this height the walker is put back at its start.</summary>
    public float FallThresholdY { get; init; } = -10;

    [DevTool(TabType.PlayerController, "Terminal Velocity", FieldType.RangeFloat), DevRange(10, 300)]
    public float TerminalVelocity = 53;

    public bool Grounded { get; private set; } = true;

    /// <summary>
    /// How near the eye comes to what the walker walks at while looking its way. Held off only by the body's radius, the
    /// eye came within a third of a metre: a plain wall or a hoarding filled the view with one colour, and a board's
    /// face, a rack's posts or the foam on a car, which stand out from their solids, came up inside the view.
    /// </summary>
    public float EyeRoom { get; init; } = 0.8f;

    /// <summary>Takes effect when the cheat copies are next refreshed.</summary>
    public void ModifyAbilities(float movePercentage, float jumpPercentage)
    {
        RememberAbilities();
        Data.PlayerMoveSpeed *= 1 + movePercentage / 100;
        Data.PlayerJumpHeight *= 1 + jumpPercentage / 100;
    }

    public void ResetAbilities() => (Data.PlayerMoveSpeed, Data.PlayerJumpHeight) = (_previousMoveSpeed, _previousJumpHeight);

    protected override void OnUpdate()
    {
        if (Owner.Position.Y < FallThresholdY)
        {
            ResetPlayer();
            _verticalVelocity = 0;
            SetLookPitch(0);
            return;
        }

        Jump();
        Fall();
        Grounded = Probe.AnyInSphere(
            Owner.Position + Vector3.Down * Data.PlayerGroundOffset, Data.PlayerGroundRadius, GroundLayers, Triggers.Ignore);
        if (IsControlsActive)
            Move();
    }

    private static void ReportWalking(bool walking) => SoundManager.Instance.OrNull()?.PlayerIsWalking = walking;

    private void RememberAbilities() => (_previousMoveSpeed, _previousJumpHeight) = (Data.PlayerMoveSpeed, Data.PlayerJumpHeight);

    private void Jump()
    {
        if (!Grounded)
        {
            _jumpTimeout = Data.PlayerJumpTimeOut;
            _playingJumpingSound = false;
            _input.Jump = false;
            return;
        }

        if (_input.Jump && _jumpTimeout <= 0)
        {
            _verticalVelocity = MathF.Sqrt(Data.PlayerJumpHeight * -2 * Data.PlayerGravity);
            if (!_playingJumpingSound)
                SoundType.Jump.Play();
            _playingJumpingSound = true;
        }

        if (_jumpTimeout >= 0)
            _jumpTimeout -= Time.Delta;
    }

    private void Fall()
    {
        _verticalVelocity += Time.Delta * Data.PlayerGravity * (_verticalVelocity < 0 ? FallingGravityFactor : 1);
        _verticalVelocity = MathF.Max(_verticalVelocity, -TerminalVelocity);
        if (_verticalVelocity < 0 && Grounded)
            _verticalVelocity = GroundedFallSpeed;
    }

    private void Move()
    {
        Vector2 move = _input.Move;
        bool walking = move.LengthSquared() >= 1e-10f;
        float target = (_input.Sprint ? Data.PlayerSprintSpeed : Data.PlayerMoveSpeed) * move.Length();
        float speed = _speed = MathF.Round(Lerp(_speed, target, Time.Delta * Data.PlayerSpeedChangeRate), 3);
        ReportWalking(walking);

        // A rise that has begun goes on even if the key came up in the same frame.
        bool resting = speed == 0 && !_input.Jump && Grounded && _verticalVelocity <= 0;
        if (resting || !_capsule.Enabled)
            return;

        Vector3 direction = (Owner.Right * move.X + Owner.Forward * move.Y).Normalized;
        _capsule.Move(KeptFromFaces(direction * speed * Time.Delta) + Vector3.Up * _verticalVelocity * Time.Delta);
    }

    /// <summary>
    /// The step across the ground, short of bringing the eye nearer than <see cref="EyeRoom"/> to what lies ahead, and
    /// along its face after that. Only a step the way the eye looks is held: one sideways or back leaves a face at the
    /// edge of the view or behind it.
    /// </summary>
    private Vector3 KeptFromFaces(Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-6f)
            return step;

        Vector3 way = step / length;
        LayerMask faces = LayerMatrix.MetBy(Owner.Layer).Without(Owner.Layer);
        if (Vector3.Dot(way, Owner.Forward.Flat.Normalized) < 0.5f
            || !Probe.Sphere(CameraTarget.Position, EyeProbe, way, out Hit hit, EyeRoom - EyeProbe + length, faces, Triggers.Ignore))
            return step;

        float free = MathF.Max(hit.Distance + EyeProbe - EyeRoom, 0);
        if (free >= length)
            return step;

        Vector3 rest = way * (length - free), outwards = hit.Normal.Flat.Normalized;
        return way * free + rest - outwards * MathF.Min(Vector3.Dot(rest, outwards), 0);
    }
}
