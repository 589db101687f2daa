namespace Forecourt.Game.Workshop.Foam;

/// <summary>Makes a gun's blobs, keeps the idle ones, and shows all the others in one draw.</summary>
internal sealed class FoamPool
{
    private readonly Template<SceneObject> _template;
    private readonly Action<FoamBlob> _washedOff;
    private readonly List<FoamBlob> _all = [];
    private readonly Queue<FoamBlob> _idle = [];
    private readonly InstancedRenderer _renderer;

    public FoamPool(Template<SceneObject> template, int size, Action<FoamBlob> washedOff)
    {
        (_template, _washedOff) = (template, washedOff);
        Renderer look = template().FindInChildren<Renderer>()!;
        _renderer = Home.Add(
            new InstancedRenderer { Mesh = look.Mesh, Material = look.Material, CastsShadow = false, Enabled = false });
        for (int i = 0; i < size; i++)
            _idle.Enqueue(Create());

        // Room for every blob, so that the first frame of spraying neither grows the list nor compiles its growing.
        _renderer.Instances.EnsureCapacity(size);
    }

    /// <summary>Holds the blobs that are on no car. It is a root, so that they do not move with the gun.</summary>
    public SceneObject Home { get; } = Scene.Add("Foam");

    public bool IsEmpty => _idle.Count == 0;

    /// <summary>Puts out an idle blob, or a new one if there is none.</summary>
    public FoamBlob Take(SceneObject parent, Vector3 position, Quaternion rotation, float scale)
    {
        FoamBlob blob = _idle.TryDequeue(out FoamBlob? idle) ? idle : Create();
        parent.AddChild(blob.Body).SetPose(position, rotation);
        (blob.Body.LocalScale, blob.Body.Active) = (new(scale), true);
        blob.Removable?.OnRemoveComplete = blob.WashedOff;
        return blob;
    }

    public void Return(FoamBlob blob)
    {
        blob.Body.Active = false;
        Home.AddChild(blob.Body);
        blob.Rest();
        _idle.Enqueue(blob);
    }

    public void Draw()
    {
        _renderer.Instances.Clear();
        if (_idle.Count < _all.Count)
        {
            foreach (FoamBlob blob in _all)
            {
                if (blob.Body.IsActive)
                    _renderer.Instances.Add(blob.Body.Matrix);
            }
        }

        _renderer.Enabled = _renderer.Instances.Count > 0;
    }

    private FoamBlob Create()
    {
        var blob = new FoamBlob(_template());
        blob.Body.FindInChildren<Renderer>()!.Enabled = false;
        blob.Body.Active = false;
        blob.WashedOff = () => _washedOff(blob);
        Home.AddChild(blob.Body);
        _all.Add(blob);
        return blob;
    }
}
