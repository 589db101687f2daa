namespace Forecourt.Game.Core.Saves;

/// <summary>What a save holds, and how it is laid out in bytes. A new one is the save of a first start.</summary>
public interface ISaveModel<TSelf> where TSelf : ISaveModel<TSelf>
{
    /// <summary>Fails on anything but what <see cref="WriteTo"/> writes.</summary>
    static abstract TSelf ReadFrom(SaveReader reader);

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
}
