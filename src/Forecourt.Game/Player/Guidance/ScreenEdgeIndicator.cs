namespace Forecourt.Game.Player.Guidance;

/// <summary>An arrow on the screen that points at a target which is out of view or hidden behind something.</summary>
public sealed class ScreenEdgeIndicator : Component
{
    private Tween? _pulse;
    private int _shownMetres = -1;

    public SceneObject? Target { get; set; }

    /// <summary>The area that it moves in, on an overlay canvas.</summary>
    public required UiRect CanvasRect { get; init; }

    /// <summary>Drawn pointing up, and anchored in the middle.</summary>
    public required UiRect ArrowRect { get; init; }

    public UiRect? IconRect { get; init; }
    public Label? DistanceText { get; init; }
    public float EdgePadding { get; init; } = 32;
    public float IconBackDistance { get; init; } = 24;
    public bool HideWhenOnScreen { get; init; } = true;
    public bool ShowWhenOccluded { get; init; } = true;

    /// <summary>
    /// What stands this near to the target is taken to be part of it, and does not hide it; a target with an
    /// <see cref="IndicatorClearance"/> sets its own.
    /// </summary>
    public float TargetRadius { get; init; } = 0.1f;

    /// <summary>The main camera unless authored.</summary>
    public Camera? Cam { get => field.OrNull() ?? Camera.Main; init; }

    public void ChangeTarget(SceneObject? target) => Target = target;

    public bool IsOccluded()
    {
        if (Cam is not { Owner.Position: var eye } || !Target.Exists())
            return false;

        Vector3 toTarget = Target.Position - eye;
        float clearance = Target.Find<IndicatorClearance>()?.Radius ?? TargetRadius;
        return toTarget.Length() > clearance && Probe.Ray(eye, toTarget, out _, toTarget.Length() - clearance);
    }

    protected override void OnEnable()
    {
        if (IconRect is null)
            return;

        IconRect.LocalScale = Vector3.One;
        _pulse = Tween.Scale(IconRect, 1.1f, 0.3f).Looped(backAndForth: true);
    }

    protected override void OnLateUpdate()
    {
        if (Cam is not { } camera || !Target.Exists())
            return;

        Vector3 view = camera.WorldToViewport(Target.Position);
        bool onScreen = view is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 };
        bool shown = !(HideWhenOnScreen && onScreen) || (ShowWhenOccluded && IsOccluded());
        ArrowRect.Active = shown;
        IconRect?.Active = shown;
        DistanceText?.Owner.Active = shown;
        if (!shown)
            return;

        // What lies behind the camera is projected to the opposite side, and must not seem to be ahead.
        Vector2 fromMiddle = CanvasRect.ScreenToLocal(view.AsVector2() * Screen.Size) - CanvasRect.ScreenToLocal(Screen.Size / 2);
        Point(fromMiddle * SignOf(view.Z), atEdge: view.Z < 0);
        ShowDistance(Vector3.Distance(camera.Owner.Position, Target.Position));
    }

    protected override void OnDisable() => _pulse?.Stop();

    private void Point(Vector2 fromMiddle, bool atEdge)
    {
        if (fromMiddle.LengthSquared() < 0.0001f)
            fromMiddle = Vector2.UnitY;

        Vector2 reach = Vector2.Abs(fromMiddle) / (CanvasRect.Size / 2 - new Vector2(EdgePadding));
        Vector2 spot = fromMiddle / MathF.Max(MathF.Max(reach.X, reach.Y), atEdge ? 0 : 1);
        ArrowRect.AnchoredPosition = spot;
        ArrowRect.LocalEuler = new(0, 0, Degrees(MathF.Atan2(spot.Y, spot.X)) - 90);
        IconRect?.AnchoredPosition = spot - spot.Normalized * IconBackDistance;
    }

    private void ShowDistance(float metres)
    {
        if (DistanceText is null || RoundToInt(metres) == _shownMetres)
            return;

        _shownMetres = RoundToInt(metres);
        DistanceText.Text = metres < 1000 ? $"{metres:0}m" : $"{metres / 1000:0.#}km";
    }
}
