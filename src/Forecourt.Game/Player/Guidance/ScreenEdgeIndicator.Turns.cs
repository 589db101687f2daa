namespace Forecourt.Game.Player.Guidance;

/// <summary>The turn drawn for a target well behind the player, and which way it goes.</summary>
public sealed partial class ScreenEdgeIndicator
{
    /// <summary>Which way to turn for a target well behind, seen from above: 1 to the right, -1 to the left, or 0.</summary>
    private int TurnSide(Camera camera, Vector3 toTarget)
    {
        if (TurnRight is null || TurnLeft is null)
            return 0;
        if (IsUnderfoot(camera, toTarget))
            return _turnSide = 0;

        Vector3 right = camera.Owner.Right with { Y = 0 };
        Vector3 ahead = Vector3.Cross(right, Vector3.Up);
        float angle = Degrees(MathF.Atan2(Vector3.Dot(toTarget, right), Vector3.Dot(toTarget, ahead)));
        float round = MathF.Abs(angle);
        int nearer = angle >= 0 ? 1 : -1;
        if (round < (_turnSide == 0 ? BehindFrom : BehindUntil))
            _turnSide = 0;
        else if (_turnSide == 0 || (nearer != _turnSide && round < 180 - SideHold))
            _turnSide = nearer;
        return _turnSide;
    }

    /// <summary>Whether the target lies so nearly below the eye that it is in the view of a player looking straight down.</summary>
    private static bool IsUnderfoot(Camera camera, Vector3 toTarget)
    {
        if (toTarget.Y >= 0)
            return false;

        // Looking straight down, the way ahead runs up the view, and the side across it.
        Vector3 right = (camera.Owner.Right with { Y = 0 }).Normalized, ahead = Vector3.Cross(right, Vector3.Up);
        float reach = -toTarget.Y * MathF.Tan(Radians(camera.Lens.FieldOfView / 2)) * UnderfootWithin;
        return MathF.Abs(Vector3.Dot(toTarget, ahead)) < reach
            && MathF.Abs(Vector3.Dot(toTarget, right)) < reach * Screen.Size.X / Screen.Size.Y;
    }

    /// <summary>The turn out at the side that it goes to, upright, lower for a target below the eye.</summary>
    private void PointTurn(Vector3 toTarget)
    {
        bool low = toTarget.Y < -LowFrom * new Vector2(toTarget.X, toTarget.Z).Length();
        Vector2 way = new(_turnSide, low ? -CornerSlope : 0);

        // Out at the side, level with the middle, where the corner is under a panel or what the player carries.
        if (low && IsCovered(way / TimesPastAreas(way), grownBy: ArrowRect.Size.Y * TurnScale / 2))
            way = new(_turnSide, 0);
        Place(way / TimesPastAreas(way), way.Normalized, MathF.Max(IconBackDistance, TurnBadgeBack));
        ArrowRect.LocalEuler = Vector3.Zero;
    }

    private void Draw(int turnSide)
    {
        if (ArrowImage is null)
            return;

        _straight ??= ArrowImage.Sprite;
        ArrowImage.Sprite = turnSide switch { > 0 => TurnRight, < 0 => TurnLeft, _ => _straight };
        ArrowRect.LocalScale = Vector3.One * (turnSide == 0 ? 1 : TurnScale);
    }
}
