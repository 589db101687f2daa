using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Customers;

namespace Forecourt.Content.Scenes;

/// <summary>The three cards on which cars are bought, priced and sold.</summary>
public static class BargainingScene
{
    public static void Build(ScreenStack screens)
    {
        screens.Panel.AddChild(HagglingScreens.Buying());
        screens.Panel.AddChild(HagglingScreens.Selling());
        screens.Panel.AddChild(AskingPriceScreen.Build());
    }
}
