using System.Text.Json;
using System.Text.Json.Serialization;

namespace Forecourt.Engine.Storage;

/// <summary>Reads a value that a data file gives by its name.</summary>
/// <param name="find">Throws <see cref="KeyNotFoundException"/> for a name that it does not know.</param>
public class NamedValue<T>(Func<string, T> find) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            return find(reader.GetString() ?? "");
        }
        catch (KeyNotFoundException exception)
        {
            // The serializer adds the field's path to this kind of exception only.
            throw new JsonException(exception.Message, exception);
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Data assets are only read.");
}
