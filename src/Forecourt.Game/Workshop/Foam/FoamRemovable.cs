/*
 * Keeps a static list of the blobs that can still be washed, and shrinks one away when
 * TriggerRemoval is called. Enabling a blob puts it on the list and disabling takes it off, so a
 * pooled blob starts afresh each time it is put out.
 */
namespace Forecourt.Game.Workshop.Foam;

/// <summary>Lets water wash a blob of foam away.</summary>
public sealed class FoamRemovable : Component
{
    private static readonly List<FoamRemovable> Washable = [];

    /// <summary>The blobs that are out and not yet shrinking.</summary>
    public static ListView<FoamRemovable> All => new(Washable);

    public float ScaleDownSpeed { get; init; } = 5;
    public float RemovalDelay { get; init; }

    /// <summary>Without it, a blob that has been washed off is destroyed.</summary>
    public Action? OnRemoveComplete { get; set; }

    public bool IsRemoving { get; private set; }

    public void TriggerRemoval()
    {
        if (IsRemoving)
            return;

        IsRemoving = true;
        Washable.Remove(this);
        Run(Shrink());
    }

    protected override void OnEnable()
    {
        IsRemoving = false;
        Washable.Add(this);
    }

    protected override void OnDisable()
    {
        Washable.Remove(this);
        // FoamPool.Take therefore sets the callback anew after it has made the blob active.
        OnRemoveComplete = null;
    }

    private IEnumerator<Wait> Shrink()
    {
        if (RemovalDelay > 0)
            yield return Wait.Seconds(RemovalDelay);

        Vector3 from = Owner.LocalScale;
        // At speed 5 the blob is gone in 0.2 seconds; at 0 or less the loop is skipped and it
        // vanishes as soon as the delay is over.
        for (float gone = 0; ScaleDownSpeed > 0 && gone < 1; gone += Time.Delta * ScaleDownSpeed)
        {
            Owner.LocalScale = from * (1 - gone);
            yield return Wait.Frame;
        }

        Owner.LocalScale = Vector3.Zero;
        if (OnRemoveComplete is null)
            Owner.Destroy();
        else
            OnRemoveComplete();
    }
}
