using System.Text;

namespace Forecourt.Game.Core.Saves;

/// <summary>
/// Reads a save field by field and refuses anything that the game could not have written, naming the field. A damaged
/// save must fail here, so that the other copy is taken, rather than load a little wrong.
/// </summary>
public sealed class SaveReader(BinaryReader reader, SaveIds ids)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Where in the save the next field lies, such as "cars[2].".
    private string _place = "";

    public SaveIds Ids => ids;

    private long BytesLeft => reader.BaseStream.Length - reader.BaseStream.Position;

    public int ReadInt(string field, int least = int.MinValue) => Need(4, field).ReadInt32() is var value && value >= least
        ? value
        : throw Refuse(field, $"is {value}, below {least}");

    /// <summary>The game writes a 0 or a 1, and nothing else.</summary>
    public bool ReadBool(string field) => Need(1, field).ReadByte() switch
    {
        0 => false,
        1 => true,
        var value => throw Refuse(field, $"is {value}, neither 0 nor 1"),
    };

    public float ReadFloat(string field, float least = float.MinValue, float most = float.MaxValue) =>
        Need(4, field).ReadSingle() is var value && value >= least && value <= most
            ? value
            : throw Refuse(field, float.IsFinite(value) ? $"is {value}, outside {least} to {most}" : $"is {value}");

    public T ReadEnum<T>(string field) where T : struct, Enum =>
        Need(4, field).ReadInt32() is var value && Enum.IsDefined((T)(object)value)
            ? (T)(object)value
            : throw Refuse(field, $"is {value}, which is no {typeof(T).Name}");

    public string ReadText(string field)
    {
        int length;
        try
        {
            length = reader.Read7BitEncodedInt();
        }
        catch (Exception exception) when (exception is FormatException or EndOfStreamException)
        {
            throw Refuse(field, "has a broken length");
        }

        if (length < 0 || length > BytesLeft)
            throw Refuse(field, $"claims {length} bytes where {BytesLeft} are left");

        try
        {
            return Utf8.GetString(reader.ReadBytes(length));
        }
        catch (DecoderFallbackException)
        {
            throw Refuse(field, "is not UTF-8");
        }
    }

    /// <summary>An id of the game's data, or an empty text where the field may be left empty.</summary>
    public string ReadId(string field, IReadOnlySet<string> known, bool mayBeEmpty = false)
    {
        string id = ReadText(field);
        return known.Contains(id) || (mayBeEmpty && id.Length == 0)
            ? id
            : throw Refuse(field, $"is '{(id.Length > 40 ? id[..40] + "..." : id)}', which is unknown");
    }

    /// <summary>Every item takes a byte at least, so a damaged count cannot ask for more than the save holds.</summary>
    public List<T> ReadList<T>(string field, Func<SaveReader, T> read)
    {
        int count = ReadInt(field + " count", least: 0);
        if (count > BytesLeft)
            throw Refuse(field + " count", $"is {count} where {BytesLeft} bytes are left");

        string outer = _place;
        List<T> items = new(count);
        for (int i = 0; i < count; i++)
        {
            _place = $"{outer}{field}[{i}].";
            items.Add(read(this));
        }

        _place = outer;
        return items;
    }

    /// <summary>The same id twice is as impossible as an unknown one: the game never adds one that it holds.</summary>
    public List<string> ReadIds(string field, IReadOnlySet<string> known)
    {
        List<string> items = ReadList(field, from => from.ReadId("id", known));
        if (items.CountBy(static id => id).FirstOrDefault(static pair => pair.Value > 1) is { Key: { } twice })
            throw Refuse(field, $"holds '{twice}' twice");
        return items;
    }

    /// <summary>Says whether a condition that ties fields together holds.</summary>
    public void Require(bool condition, string field, string problem)
    {
        if (!condition)
            throw Refuse(field, problem);
    }

    public void End()
    {
        if (BytesLeft > 0)
            throw Refuse("end", $"is followed by {BytesLeft} more bytes");
    }

    private BinaryReader Need(int bytes, string field) =>
        BytesLeft >= bytes ? reader : throw Refuse(field, "is cut off");

    private FormatException Refuse(string field, string problem) => new($"{_place}{field} {problem}.");
}
