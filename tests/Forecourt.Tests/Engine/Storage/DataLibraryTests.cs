/*
 * Feeds DataLibrary with JSON held in strings and checks how it builds assets, links them by id
 * and reports faults. Library stands in for the file system, while Paint and Livery are small
 * asset types, the second referring to the first. Each test loads the paints before the livery
 * that names them.
 */
using System.Text;

namespace Forecourt.Tests.Engine.Storage;

public class DataLibraryTests
{
    /// <summary>
    /// Blue leaves out its coats, so it must come out with the initial value of 1.
    /// </summary>
    private const string Paints = """[{ "id": "red", "coats": 2 }, { "id": "blue" }]""";

    [Fact]
    public void References_resolve_to_the_one_shared_instance_and_omitted_fields_keep_their_defaults()
    {
        DataLibrary library = Library(Paints, """{ "id": "van", "body": "red", "stripes": ["blue", "red"] }""");

        IReadOnlyList<Paint> paints = library.LoadAll<Paint>("paints.json");
        Livery livery = library.Load<Livery>("livery.json");

        Assert.Same(paints[0], livery.Body);
        Assert.Equal([paints[1], paints[0]], livery.Stripes);
        Assert.Equal([2, 1], paints.Select(paint => paint.Coats));
    }

    /// <summary>
    /// The first five rows fail in the paints, so their livery is never parsed and can be empty.
    /// The last three have good paints and fail in the livery.
    /// </summary>
    [Theory]
    [InlineData("""[{ "id": "red", "coat": 2 }]""", "", "paints.json, $[0].coat")]
    [InlineData("""[{ "id": "red", "coats": "two" }]""", "", "paints.json, $[0].coats")]
    [InlineData("""[{ "id": "red", "coats": 0 }]""", "", "paints.json, red: coats must be above 0.")]
    [InlineData("""[{ "id": "red" }, { "id": "red" }]""", "", "paints.json, red: id is used twice.")]
    [InlineData("""[{ "coats": 1 }]""", "", "paints.json: every asset needs an id.")]
    [InlineData(Paints, """{ "id": "van", "body": "pink" }""", "livery.json, $.body: No Paint has the id 'pink'.")]
    [InlineData(Paints, """{ "id": "van", "body": "red", "stripes": ["x"] }""", "livery.json, $.stripes: No Paint has")]
    [InlineData(Paints, """{ "id": "van" }""", "'body'")]
    public void A_fault_names_the_file_and_the_field(string paints, string livery, string expected)
    {
        DataLibrary library = Library(paints, livery);

        var fault = Assert.Throws<InvalidDataException>(() =>
        {
            library.LoadAll<Paint>("paints.json");
            library.Load<Livery>("livery.json");
        });

        Assert.Contains(expected, fault.Message);
    }

    /// <summary>
    /// Any name but paints.json gets the livery text.
    /// </summary>
    private static DataLibrary Library(string paints, string livery) =>
        new(file => new MemoryStream(Encoding.UTF8.GetBytes(file == "paints.json" ? paints : livery)));

    private sealed class Paint : DataAsset
    {
        public int Coats { get; init; } = 1;

        /// <summary>
        /// The asset gives only field and rule; the library puts file and id in front, as in
        /// "paints.json, red: coats must be above 0."
        /// </summary>
        protected override void Validate() => Require(Coats > 0, "coats", "must be above 0");
    }

    private sealed class Livery : DataAsset
    {
        public required Paint Body { get; init; }
        public IReadOnlyList<Paint> Stripes { get; init; } = [];
    }
}
