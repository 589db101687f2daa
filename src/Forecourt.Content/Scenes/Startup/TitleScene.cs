using Forecourt.Content.Screens.Startup;
using Forecourt.Content.Screens.Status;
using Forecourt.Content.Sounds;
using Forecourt.Game.Monetization.Ads;
using static Forecourt.Content.Screens.Kit.Widgets;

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

        // A folder that takes no saves is said before play, over the loader.
        root.AddChild(OverlayCanvas("Saving", 2, SaveNotice.Build()));
        return [root];
    }
}
