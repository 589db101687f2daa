using Forecourt.Game.Core.DevTools;

namespace Forecourt.Game.Player.Walker;

/// <summary>
/// How the walker moves. Four of the values have a cheat copy that the developer panel edits: reading one gives the
/// copy, and writing it takes effect at the next <see cref="ResetCheatValues"/>.
/// </summary>
public sealed class PlayerControllerDataSo : DataAsset
{
    private float _moveSpeed;
    private float _rotationSpeed;
    private float _jumpHeight;
    private float _gravity;

    public PlayerControllerDataSo() => ResetToDefaults();

    [DevTool(TabType.PlayerController, "Move Speed", FieldType.RangeFloat), DevRange(1, 10)]
    public float CheatMoveSpeed = 6.5f;

    [DevTool(TabType.PlayerController, "Cam Sensitivity", FieldType.RangeFloat), DevRange(0.1f, 1)]
    public float CheatRotationSpeed = 0.5f;

    [DevTool(TabType.PlayerController, "Jump Height", FieldType.RangeFloat), DevRange(0.1f, 5)]
    public float CheatJumpHeight = 1;

    [DevTool(TabType.PlayerController, "Gravity", FieldType.RangeFloat), DevRange(-30, -1)]
    public float CheatGravity = -25;

    public float PlayerMoveSpeed { get => CheatMoveSpeed; set => _moveSpeed = value; }

    /// <summary>Degrees for each unit of look input.</summary>
    public float PlayerRotationSpeed { get => CheatRotationSpeed; set => _rotationSpeed = value; }

    public float PlayerJumpHeight { get => CheatJumpHeight; set => _jumpHeight = value; }
    public float PlayerGravity { get => CheatGravity; set => _gravity = value; }
    public float PlayerSprintSpeed { get; set; }
    public float PlayerSpeedChangeRate { get; set; }

    /// <summary>Seconds on the ground before the next jump.</summary>
    public float PlayerJumpTimeOut { get; set; }

    public float PlayerFallTimeOut { get; set; }

    /// <summary>How far below the feet the ground check's sphere is centred.</summary>
    public float PlayerGroundOffset { get; set; }

    public float PlayerGroundRadius { get; set; }
    public float PlayerBottomClamp { get; set; }
    public float PlayerTopClamp { get; set; }

    public void ResetCheatValues() =>
        (CheatMoveSpeed, CheatRotationSpeed, CheatJumpHeight, CheatGravity) = (_moveSpeed, _rotationSpeed, _jumpHeight, _gravity);

    /// <summary>Leaves the cheat copies alone.</summary>
    public void ResetToDefaults()
    {
        (PlayerMoveSpeed, PlayerSprintSpeed, PlayerSpeedChangeRate) = (4.55f, 10, 10);
        (PlayerRotationSpeed, PlayerBottomClamp, PlayerTopClamp) = (0.5f, 90, -90);
        (PlayerJumpHeight, PlayerGravity, PlayerJumpTimeOut, PlayerFallTimeOut) = (1.2f, -20, 0.1f, 0.15f);
        (PlayerGroundOffset, PlayerGroundRadius) = (-0.34f, 0.5f);
    }
}
