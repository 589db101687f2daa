/*
 * Turns a JSON array into a Vector3 as the serializer reads a data asset, and refuses to write
 * one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Forecourt.Engine.Storage;

/// <summary>Reads a vector that a data file gives as [x, y, z].</summary>
public sealed class VectorValue : JsonConverter<Vector3>
{
    /// <summary>
    /// The pattern matches a length of exactly three, so [1, 2], [1, 2, 3, 4] and null throw.
    /// </summary>
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<float[]>(ref reader, options) is [float x, float y, float z]
            ? new(x, y, z)
            : throw new JsonException("Three numbers are expected.");

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Data assets are only read.");
}
