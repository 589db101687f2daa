using Forecourt.Content.Screens.Startup;
using Forecourt.Content.Sounds;
using Forecourt.Game.Monetization.Ads;

namespace Forecourt.Content.Scenes.Startup;

/// <summary>The first scene: the title, the privacy policy and the loader.</summary>
public static class TitleScene
{
    public static IEnumerable<SceneObject> Build()
    {
        WarmUp.Begin();
        SoundRig.Preload();
        var root = new SceneObject("Title");
        root.Add(new WarmUp());
        root.AddChild("Camera").Add(new Camera());
        root.AddChild("AvoidAppOpen").Add(new AvoidAppOpen());
        root.AddChild(TitleScreens.Loader());
        root.AddChild(TitleScreens.PolicyStrip());
        return [root];
    }
}
