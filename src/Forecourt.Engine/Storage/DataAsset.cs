namespace Forecourt.Engine.Storage;

/// <summary>Authored values that many objects share. A <see cref="DataLibrary"/> loads one instance for each id.</summary>
public abstract class DataAsset
{
    public string Id { get; init; } = "";

    public override string ToString() => Id;

    /// <summary>Refuses impossible values while the asset loads, through <see cref="Require"/>.</summary>
    protected internal virtual void Validate() { }

    protected static void Require(bool holds, string field, string rule)
    {
        if (!holds)
            throw new InvalidDataException($"{field} {rule}.");
    }
}
