using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Forecourt.Engine.Ui;

public enum FontWeight { Regular, Medium, SemiBold, Bold }

/// <summary>The Inter typefaces. They may be used from any thread, and must not be disposed of.</summary>
public static class Fonts
{
    private static readonly SKTypeface[] Faces = Load();

    public static SKTypeface Bold => Of(FontWeight.Bold);

    public static SKTypeface Of(FontWeight weight) => Faces[(int)weight];

    // The embedded library has one resource: its length, the index's length, a version, the index, then the files.
    private static SKTypeface[] Load()
    {
        using var library = new PEReader(typeof(Fonts).Assembly.GetManifestResourceStream("fonts")!);
        int address = library.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        byte[] resource = [.. library.GetSectionData(address).GetContent()];

        using var reader = new BinaryReader(new MemoryStream(resource));
        reader.ReadInt32();
        int filesStart = 2 * sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();

        Dictionary<string, (int Offset, int Size)> files = [];
        for (int count = reader.ReadInt32(); count > 0; count--)
            files[reader.ReadString()] = (filesStart + reader.ReadInt32(), reader.ReadInt32());

        return [.. Enum.GetValues<FontWeight>()
            .Select(weight => files[$"/Assets/Inter-{weight}.ttf"])
            .Select(file => SKTypeface.FromData(SKData.CreateCopy(resource.AsSpan(file.Offset, file.Size))))];
    }
}
