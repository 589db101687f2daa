namespace Forecourt.Game.Workshop.Foam;

/// <summary>Passes a brush's hits on to the foam spawner of its gun.</summary>
public sealed class FoamHitRelay : Component, IPaintHitListener
{
    public FoamMeshSpawner? Target { get; set; }

    public void HandleHitPoint(in PaintHit hit) => Target?.HandleHitPoint(hit);

    protected override void OnWake()
    {
        Target ??= Owner.FindInParents<FoamMeshSpawner>();
        if (Target is null)
            Log.Warning("[FoamHitRelay] No FoamMeshSpawner found in parent. Assign it manually.");
    }
}
