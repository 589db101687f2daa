namespace Forecourt.Game.Core.Saves;

/// <summary>The unlocks that have been bought, in the order of purchase.</summary>
public sealed class UnlocksSaveModel : ISaveModel<UnlocksSaveModel>
{
    public const int CurrentVersion = 1;

    /// <summary>Written back as it was read. No other version has been written.</summary>
    public int Version { get; init; } = CurrentVersion;

    public List<string> PurchasedUnlockIds { get; init; } = [];

    public static UnlocksSaveModel ReadFrom(SaveReader reader)
    {
        int version = reader.ReadInt("version");
        reader.Require(version == CurrentVersion, "version", $"is {version}, which the game never wrote");
        var model = new UnlocksSaveModel
        {
            Version = version,
            PurchasedUnlockIds = reader.ReadIds("unlocks", reader.Ids.Unlocks),
        };
        reader.End();
        return model;
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Version);
        writer.WriteList(PurchasedUnlockIds, writer.WriteText);
    }
}
