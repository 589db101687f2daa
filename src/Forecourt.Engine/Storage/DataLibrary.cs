/*
 * Reads JSON files into data assets and collects them in one list, where later files find them by
 * id. LoadAll and Load both pass through Read, which deserializes, and Add, which checks,
 * validates and stores. ReadAssetsById hooks into the serializer's type metadata, so that a
 * property holding an asset is read as an id and looked up with Get. Files must therefore be
 * loaded in order of dependence.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Forecourt.Engine.Storage;

/// <summary>
/// Loads data assets from JSON files, each a list of assets of one class. An asset refers to others by id, and those
/// must have been loaded before it. Whatever is wrong with a file is reported with the file and the field.
/// </summary>
public sealed class DataLibrary
{
    private readonly Func<string, Stream> _open;
    private readonly JsonSerializerOptions _options;
    private readonly List<DataAsset> _assets = [];

    /// <param name="open">Opens a file by its name.</param>
    /// <param name="converters">Read values that are not data, such as a picture given by its name.</param>
    public DataLibrary(Func<string, Stream> open, params JsonConverter[] converters)
    {
        _open = open;
        // Strict on purpose of catching typing errors: unknown or repeated properties and numbers
        // in place of enum names make the read fail.
        _options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadAssetsById } },
        };
        // Converters have to be added before the first read, because the options become read-only
        // once used.
        foreach (JsonConverter converter in converters)
            _options.Converters.Add(converter);
    }

    public IReadOnlyList<DataAsset> Assets => _assets;

    /// <summary>The assets of a file, in its order.</summary>
    public IReadOnlyList<T> LoadAll<T>(string file) where T : DataAsset
    {
        T[] assets = Read<T[]>(file);
        // Adding begins when the whole file has been read, so an asset cannot refer to another in
        // the same file.
        foreach (T asset in assets)
            Add(asset, file);
        return assets;
    }

    /// <summary>For a file that holds one asset instead of a list.</summary>
    public T Load<T>(string file) where T : DataAsset => Add(Read<T>(file), file);

    /// <summary>
    /// OfType also accepts subclasses, while ids are unique only within one exact class. If two
    /// subclasses each have an asset with the id 'x', asking for either subclass finds one, but
    /// asking for their shared base finds two and throws.
    /// </summary>
    public T Get<T>(string id) where T : DataAsset => _assets.OfType<T>().Where(asset => asset.Id == id).ToArray() switch
    {
        [T only] => only,
        [] => throw new KeyNotFoundException($"No {typeof(T).Name} has the id '{id}'."),
        _ => throw new KeyNotFoundException($"More than one {typeof(T).Name} has the id '{id}'."),
    };

    private T Read<T>(string file)
    {
        try
        {
            using Stream stream = _open(file);
            // Deserialize returns null when the file holds just the JSON literal null.
            return JsonSerializer.Deserialize<T>(stream, _options) ?? throw new InvalidDataException($"{file} is empty.");
        }
        catch (JsonException exception)
        {
            // The path points at the failing value, as $[2].id does for the id of the third asset
            // in a list.
            throw new InvalidDataException($"{file}, {exception.Path}: {exception.Message}", exception);
        }
    }

    private T Add<T>(T? asset, string file) where T : DataAsset
    {
        // A JSON list may contain null, and the nullable check in the options does not cover array
        // elements.
        if (asset is null || asset.Id == "")
            throw new InvalidDataException($"{file}: every asset needs an id.");
        if (_assets.Exists(held => held.GetType() == asset.GetType() && held.Id == asset.Id))
            throw new InvalidDataException($"{file}, {asset.Id}: id is used twice.");

        try
        {
            asset.Validate();
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"{file}, {asset.Id}: {exception.Message}", exception);
        }

        // Stored only after validation, so Get cannot hand out an asset that was refused.
        _assets.Add(asset);
        return asset;
    }

    private void ReadAssetsById(JsonTypeInfo owner)
    {
        // Only properties get these converters, so the assets at the top of a file are still read
        // in full. IReadOnlyList is covariant, which is why a list of any asset class passes the
        // test against a list of DataAsset, and its type argument then names the class to look up.
        foreach (JsonPropertyInfo property in owner.Properties)
        {
            Type type = property.PropertyType;
            if (type.IsAssignableTo(typeof(DataAsset)))
                property.CustomConverter = Converter(typeof(AssetReference<>), type);
            else if (type.IsAssignableTo(typeof(IReadOnlyList<DataAsset>)))
                property.CustomConverter = Converter(typeof(AssetReferences<>), type.GenericTypeArguments[0]);
        }
    }

    /// <summary>
    /// The asset class is known only at run time, so the generic converter is closed over it by
    /// reflection. It receives this library and so sees whatever has been loaded by the time it
    /// reads.
    /// </summary>
    private JsonConverter Converter(Type converter, Type asset) =>
        (JsonConverter)Activator.CreateInstance(converter.MakeGenericType(asset), this)!;

    private sealed class AssetReference<T>(DataLibrary library) : NamedValue<T>(library.Get<T>) where T : DataAsset;

    private sealed class AssetReferences<T>(DataLibrary library) : JsonConverter<IReadOnlyList<T>> where T : DataAsset
    {
        private readonly AssetReference<T> _one = new(library);

        public override IReadOnlyList<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException("A list of ids is expected.");

            List<T> assets = [];
            // Each pass moves to the next id, and the loop leaves the reader on the closing
            // bracket, where the serializer expects a converter to stop. An empty list gives an
            // empty result.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                assets.Add(_one.Read(ref reader, typeof(T), options));
            return assets;
        }

        public override void Write(Utf8JsonWriter writer, IReadOnlyList<T> value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data assets are only read.");
    }
}
