namespace Forecourt.Game.Core.Saves;

/// <summary>The unlocks that have been bought, in the order of purchase.</summary>
public sealed class UnlocksSaveModel : ISaveModel<UnlocksSaveModel>
{
    public const int CurrentVersion = 1;

    /// <summary>Any version is accepted, and written back as it was read.</summary>
    public int Version { get; init; } = CurrentVersion;

    public List<string> PurchasedUnlockIds { get; init; } = [];

    public static UnlocksSaveModel ReadFrom(BinaryReader reader) =>
        new() { Version = reader.ReadInt32(), PurchasedUnlockIds = reader.ReadTexts() };

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.WriteList(PurchasedUnlockIds, writer.WriteText);
    }
}
