using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.Player.Guidance;

namespace Forecourt.Content.Templates.MiniGames;

/// <summary>What the root of every mechanic's game has besides its handler.</summary>
public static class GameFrame
{
    public static IReadOnlyList<HologramMaterialHandler> HologramLooks { get; } =
    [
        Look(HologramType.Normal, 0x4fd8ff), Look(HologramType.Right, 0x46f070), Look(HologramType.Wrong, 0xff4a38),
    ];

    /// <param name="outline">What lights up when the game is aimed at.</param>
    /// <param name="view">The close-up, in the game's own space.</param>
    public static SceneObject Build(string name, Vector3 tapBox, Outline outline, Viewpoint view)
    {
        var root = new SceneObject(name) { Layer = Layers.Interactable };
        VirtualCamera camera = root.AddCamera("Camera", view);
        camera.Owner.Active = false;

        root.Add(new BoxCollider { IsTrigger = true, Size = tapBox });
        root.Add(new MiniGameInteraction { Outline = outline });

        // The tutorial's pins allow much more round a target than a game on a car may.
        root.Add(new IndicatorClearance { Radius = Wayfinding.OnCarClearance });
        root.Add(new MiniGameCameraHandler { MiniGameCameras = [new(MiniGameCameraType.StartCamera, camera)] });
        root.Add(new MiniGameUIControls());
        return root;
    }

    /// <summary>Gives a step an object of its own.</summary>
    public static T AddStep<T>(this SceneObject root, T step) where T : MiniGameSteps => root.AddChild(typeof(T).Name).Add(step);

    public static Renderer ShowHologram(this SceneObject art, Mesh mesh) =>
        art.Add(new Renderer { Mesh = mesh, Material = HologramLooks[0].Material, CastsShadow = false });

    private static HologramMaterialHandler Look(HologramType type, uint rgb) =>
        new(type, new(Shaders.Hologram) { Name = $"{type} hologram", Color = Color.Hex(rgb, 0.6f) });
}
