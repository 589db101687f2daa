namespace Forecourt.Game.Monetization.Startup;

/// <summary>The bar that covers the game scene while it starts. It fills by itself, fast and then slowly.</summary>
public sealed class SplashScreenManager : Component
{
    private const float FastRate = 0.4f, SlowRate = 0.1f;

    // A bar that wakes this early in the run belongs to the first load.
    private const float FirstLoadSeconds = 3;

    private float _lastFill, _maxFillWidth;
    private bool _firstTimeLoad;

    public event Action? OnSplashScreenLoadingCompleted;

    public static SplashScreenManager? Instance { get; private set; }
    public static bool IsLoading { get; private set; }

    public required UiRect LoadingFillRT { get; init; }
    public required Label VersionText { get; init; }

    /// <summary>With the default slow-down, the bar takes 4.75 times this many seconds.</summary>
    public float SplashTime { get; init; } = 7;

    public float SlowDownAtFill { get; init; } = 0.7f;
    public bool InvokeSplashScreenEndedOnSceneLoad { get; init; }
    public Signal OnSplashScreenEnded { get; } = new();

    public void AddFill(float amount)
    {
        _lastFill += amount;
        LoadingFillRT.SizeDelta = LoadingFillRT.SizeDelta with { X = Clamp01(_lastFill) * _maxFillWidth };
    }

    public void EndTheSplash()
    {
        (Instance, IsLoading) = (null, false);
        if (!_firstTimeLoad && !InvokeSplashScreenEndedOnSceneLoad)
            return;

        OnSplashScreenLoadingCompleted?.Invoke();
        OnSplashScreenEnded.Raise();
    }

    protected override void OnWake()
    {
        _maxFillWidth = LoadingFillRT.Size.X;
        AddFill(0);
        (Instance, IsLoading) = (this, true);
        _firstTimeLoad = Time.Now < FirstLoadSeconds;
    }

    protected override void OnStart()
    {
        Owner.SiblingIndex = (Owner.Parent?.Children.Count ?? 0) - 2;
        VersionText.Text = $"V{App.Version}";
    }

    protected override void OnUpdate()
    {
        if (!IsLoading)
            return;

        AddFill(Time.Delta / SplashTime * (_lastFill > SlowDownAtFill ? SlowRate : FastRate));
        if (_lastFill >= 1)
            EndTheSplash();
    }
}
