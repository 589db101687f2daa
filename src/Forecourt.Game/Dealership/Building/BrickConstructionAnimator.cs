namespace Forecourt.Game.Dealership.Building;

public enum BrickConstructionStyle { FallingFromHeight, PopOneByOne }

/// <summary>Builds a model brick by brick, once ever, and then swaps it for the finished building.</summary>
public sealed partial class BrickConstructionAnimator : Component
{
    private List<Brick> _bricks = [];

    /// <summary>Every object below it is a brick. Its own object unless authored.</summary>
    public SceneObject BricksRoot { get => field ?? Owner; init; }

    /// <summary>When not empty, only objects with this tag are bricks.</summary>
    public string RequiredTag { get; init; } = "";

    public BrickConstructionStyle Style { get; init; }

    /// <summary>Layers fall from the lowest up, and the bricks of a layer or of a pop go last first.</summary>
    public bool ReverseOrder { get; init; } = true;

    /// <summary>Multiplies every duration of the bricks, so smaller is faster.</summary>
    public float SpeedMultiplier { get; init; } = 0.35f;

    /// <summary>An effect that stands in the scene, outside whatever is switched off at the end.</summary>
    public ParticleEmitter? CompleteParticlePrefab { get; init; }

    public SceneObject? ObjectToEnableOnComplete { get; init; }

    /// <summary>Its own object unless authored.</summary>
    public SceneObject ObjectToDisableOnComplete { get => field ?? Owner; init; }

    public float CompleteSwapDelay { get; init; }
    public bool CacheOnAwake { get; init; } = true;
    public bool HideAllBricksOnEnable { get; init; } = true;
    public bool PlayOnEnable { get; init; }
    public string SaveKey { get; init; } = "";
    public string ResolvedSaveKey => SaveKey.Length > 0 ? SaveKey : $"BrickConstruction_{Owner.Name}";

    public void CacheBricks() => _bricks =
    [
        .. BricksRoot.Tree().Skip(1)
            .Where(body => RequiredTag.Length == 0 || body.Tag == RequiredTag)
            .Select(static body => new Brick(body)),
    ];

    public void HideAllBricksImmediate()
    {
        if (_bricks.Count == 0)
            CacheBricks();
        foreach (Brick brick in RemainingBricks())
            brick.Body.Active = false;
    }

    public void Play()
    {
        StopRoutines();
        Run(Build());
    }

    protected override void OnWake()
    {
        if (CacheOnAwake)
            CacheBricks();
    }

    protected override void OnEnable()
    {
        if (Preferences.GetInt(ResolvedSaveKey) == 1)
        {
            SwapForFinished();
            return;
        }

        if (HideAllBricksOnEnable)
            HideAllBricksImmediate();
        if (PlayOnEnable)
            Play();
    }

    private static void Replay(ParticleEmitter? effect)
    {
        effect?.Stop(clear: true);
        effect?.Play();
    }

    private static bool IsUnderWay(Routine routine) => routine.IsRunning;

    private IEnumerable<Brick> RemainingBricks() => _bricks.Where(brick => brick.Body.Exists());

    private float Scaled(float seconds) => seconds * MathF.Max(SpeedMultiplier, 0.01f);

    private IEnumerator<Wait> Build()
    {
        HideAllBricksImmediate();
        yield return Wait.Through(Style == BrickConstructionStyle.FallingFromHeight ? DropLayers() : PopBricks());

        Preferences.SetInt(ResolvedSaveKey, 1);
        Preferences.Save();
        Replay(CompleteParticlePrefab);
        if (CompleteSwapDelay > 0)
            yield return Wait.Seconds(CompleteSwapDelay);
        SwapForFinished();
    }

    private void SwapForFinished()
    {
        ObjectToEnableOnComplete?.Active = true;
        ObjectToDisableOnComplete.Active = false;
    }
}
