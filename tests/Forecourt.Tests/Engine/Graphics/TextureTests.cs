/*
 * Checks that LetGoOfTexels leaves a texture that keeps its texels readable and writable, while
 * one with KeepsTexels off then throws on reading, marking a change or copying.
 */
namespace Forecourt.Tests.Engine.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void Only_a_texture_that_is_only_shown_lets_go_of_its_texels_and_then_refuses_to_be_read_or_changed()
    {
        var painted = new Texture(2, 2) { Name = "Paint" };
        var shown = new Texture(2, 2) { Name = "Sign", KeepsTexels = false };
        painted.LetGoOfTexels();
        shown.LetGoOfTexels();

        painted[1, 1] = Color.White;
        painted.Changed();
        // Rows are two texels wide, so [1, 1] lies at 1 * 2 + 1 = 3.
        Assert.Equal(Color.White.Packed, painted.Texels[3]);
        Assert.Contains("'Sign'", Assert.Throws<InvalidOperationException>(() => shown.Texels).Message);
        Assert.Throws<InvalidOperationException>(() => shown.Changed(new(0, 0, 1, 1)));
        Assert.Throws<InvalidOperationException>(() => shown.Copy());
    }
}
