/*
 * Tests the filling of a rig's surfaces in one go from the decals on a brush. Each test makes bare
 * surfaces and decals, runs CompleteCurrentBrushPaint and reads back a texel or the error logged.
 * Decals are matched to surfaces by group name, and per-mesh overrides can then replace the
 * texture and the material.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Tests.Game.Workshop.Rigs;

public sealed class AutoCompleteTests : GameTest
{
    private readonly SceneObject _rig = new("Rig");
    private readonly SceneObject _brush = new("Brush");

    [Fact]
    public void Each_decal_fills_its_own_group_on_this_rig_only()
    {
        Paintable body = Surface(_rig, "Body"), glass = Surface(_rig, "Glass"), wheel = Surface(_rig, "Wheels");
        // Same group name but outside the target roots, so it must stay black.
        Paintable nextDoor = Surface(Scene.Add("Other rig"), "Body");
        _brush.Add(new Decal { Group = "Body", Texture = Plain(Color.Red), TileTexture = Plain(Color.Green) });
        _brush.Add(new Decal { Group = "Glass", Color = Color.Blue });

        new CarPaintAutoComplete { BrushRoot = _brush, TargetsRoots = [_rig] }.CompleteCurrentBrushPaint();

        // Green, not red: a decal's tile texture takes precedence over its plain one. The glass
        // decal has no texture and fills with its colour.
        Assert.Equal([Color.Green, Color.Blue, Color.Black], new[] { body, glass, nextDoor }.Select(ColorOf));
        Assert.Null(wheel.Buffer);
    }

    [Fact]
    public void The_last_override_of_a_mesh_gives_it_its_texture_and_its_final_material()
    {
        Paintable body = Surface(_rig, "Body Albedo");
        _brush.Add(new Decal { Group = "Body Albedo", Texture = Plain(Color.Red) });
        // Starts at 0, so the 1 read at the end can only have come from the override.
        Material final = new Material().SetFloat("_Metallic", 0);
        var fill = new CarPaintAutoComplete
        {
            BrushRoot = _brush,
            TargetsRoots = [_rig],
            UsePerMeshOverrides = true,
            MeshOverrides =
            [
                new() { Paintable = body, AlbedoOverride = Plain(Color.Green) },
                new()
                {
                    Paintable = body,
                    Part = PaintPart.Body,
                    AlbedoOverride = Plain(Color.Blue),
                    ApplyFinalMaterial = true,
                    Metallic = 1,
                },
            ],
        };

        // Registered under the part that the second override names, which is how the fill finds
        // the material to put on the mesh.
        fill.AssignMaterial(PaintPart.Body, final);
        fill.CompleteCurrentBrushPaint();

        Assert.Equal(Color.Blue, ColorOf(body));
        Assert.Same(final, body.Owner.Get<Renderer>().Material);
        // The metallic value is written into the assigned material itself, and no bump scale is
        // added to it.
        Assert.Equal((1, false), (final.GetFloat("_Metallic"), final.Has("_BumpScale")));
    }

    [Fact]
    public void A_fill_that_lacks_something_says_what_and_changes_nothing()
    {
        // What is missing is supplied one piece at a time, so every attempt stops at the next
        // check: brush root, decal, surface, then the mask that masked mode requires.
        var fill = new CarPaintAutoComplete { TargetsRoots = [_rig], UseMaskedAutoComplete = true };
        Refuses("brushRoot is NULL");
        fill.BrushRoot = _brush;
        Refuses("No decal brush");
        _brush.Add(new Decal { Group = "Body", Texture = Plain(Color.Red) });
        Refuses("No paintable");
        Paintable body = Surface(_rig, "Body");
        Refuses("maskTexture is NULL");
        Assert.Equal(Color.Black, ColorOf(body));

        void Refuses(string reason)
        {
            fill.CompleteCurrentBrushPaint();
            // Exactly one error per attempt: the fill stops at the first thing missing.
            Assert.Contains(reason, Assert.Single(TakeLog(LogLevel.Error)));
        }
    }

    private static Texture Plain(Color color) => new Texture(16, 16).Fill(_ => color);

    /// <summary>
    /// One texel is enough, because the textures used here are of a single colour.
    /// </summary>
    private static Color ColorOf(Paintable surface) => surface.Buffer!.Texture[8, 8];

    /// <summary>
    /// Painted black to begin with, so a surface that was left alone can be told from the filled
    /// ones.
    /// </summary>
    private static Paintable Surface(SceneObject rig, string group) =>
        rig.AddModel(group, new Mesh(), new Material { MainTexture = Plain(Color.Black) }).Add(new Paintable { Group = group });
}
