namespace Forecourt.Engine.Graphics;

/// <summary>A mesh, texture or material: plain data, which may be made on any thread.</summary>
public abstract class Resource : IDestructible
{
    public string Name { get; set; } = "";
    public bool IsDestroyed { get; private set; }

    /// <summary>Rises with every change, so that copies of it know when they are out of date.</summary>
    public int Version { get; private set; }

    /// <summary>From now on it reads as missing, and the host frees its copy.</summary>
    public void Destroy() => IsDestroyed = true;

    protected void NextVersion() => Version++;
}
