namespace Forecourt.Game.Core.Saves;

/// <summary>What a save holds, and how it is laid out in bytes. A new one is the save of a first start.</summary>
public interface ISaveModel<TSelf> where TSelf : ISaveModel<TSelf>
{
    static abstract TSelf ReadFrom(BinaryReader reader);

    void WriteTo(BinaryWriter writer);
}

/// <summary>The encodings that the saves share.</summary>
internal static class SaveFormat
{
    /// <summary>A missing text is written as an empty one.</summary>
    public static void WriteText(this BinaryWriter writer, string? text) => writer.Write(text ?? "");

    public static void WriteList<T>(this BinaryWriter writer, List<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        items.ForEach(write);
    }

    /// <summary>The count may be corrupt, so the list grows only by what is really there to read.</summary>
    public static List<T> ReadList<T>(this BinaryReader reader, Func<BinaryReader, T> read)
    {
        List<T> items = [];
        for (int left = reader.ReadInt32(); left > 0; left--)
            items.Add(read(reader));
        return items;
    }

    public static List<string> ReadTexts(this BinaryReader reader) => reader.ReadList(static from => from.ReadString());
}
