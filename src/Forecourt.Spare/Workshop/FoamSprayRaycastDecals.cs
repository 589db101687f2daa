using Forecourt.Game.Workshop.Sprays;

namespace Forecourt.Spare.Workshop;

/// <summary>Sprays flat flecks onto whatever it points at, until it has none left.</summary>
public sealed class FoamSprayRaycastDecals : Component
{
    private readonly Queue<Renderer> _pool = [];
    private float _owed;

    /// <summary>A fleck that faces along its Y.</summary>
    public required Template<Renderer> DecalPrefab { get; init; }

    public required LayerMask PaintableMask { get; init; }

    /// <summary>Its own object unless set.</summary>
    public SceneObject SprayOrigin { get => field ?? Owner; init; }

    public float MaxDistance { get; init; } = 5;
    public float NormalOffset { get; init; } = 0.002f;
    public bool Spraying { get; set; } = true;
    public float DecalsPerSecond { get; init; } = 120;
    public float JitterRadius { get; init; } = 0.02f;
    public int PoolSize { get; init; } = 600;
    public (float Min, float Max) ScaleRange { get; init; } = (0.03f, 0.08f);
    public (float Min, float Max) AlphaRange { get; init; } = (0.35f, 0.9f);

    /// <summary>Whether each fleck is turned at random about its surface, so that the flecks do not line up.</summary>
    public bool RandomRoll { get; init; } = true;

    public void SetSpraying(bool value) => Spraying = value;

    protected override void OnWake()
    {
        // They wait as drafts, outside the scene.
        for (int i = 0; i < PoolSize; i++)
            _pool.Enqueue(DecalPrefab());
    }

    protected override void OnUpdate()
    {
        if (!Spraying)
            return;

        for (_owed += DecalsPerSecond * Time.Delta; _owed >= 1; _owed--)
        {
            Ray ray = Surfaces.JitteredRay(SprayOrigin, JitterRadius);
            if (_pool.Count > 0 && Probe.Ray(ray, out Hit hit, MaxDistance, PaintableMask, Triggers.Ignore))
                Stick(_pool.Dequeue(), hit, ray.Direction);
        }
    }

    private void Stick(Renderer decal, Hit hit, Vector3 incoming)
    {
        Quaternion outwards = Quaternion.Facing(hit.Normal, Surfaces.Tangent(hit.Normal, -incoming));
        hit.Owner.AddChild(decal.Owner).SetPose(hit.Point + hit.Normal * NormalOffset, outwards * Quaternion.FromEuler(90, 0, 0));
        decal.Owner.LocalScale = new(Dice.Range(ScaleRange.Min, ScaleRange.Max));
        decal.OwnMaterial.Color = Color.White with { A = Dice.Range(AlphaRange.Min, AlphaRange.Max) };
        if (RandomRoll)
            decal.Owner.LocalRotation *= Quaternion.FromYaw(Dice.Range(0f, 360f));
    }
}
