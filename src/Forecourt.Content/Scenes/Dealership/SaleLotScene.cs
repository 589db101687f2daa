using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Dealership;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Dealership.SaleLots;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Scenes.Dealership;

/// <summary>The seven sale lots, and the button that puts a parked car on sale.</summary>
/// <param name="Root">The parent of every lot.</param>
/// <param name="Lots">Each finished lot by its id. One that must be bought first starts switched off.</param>
public sealed record SaleLotScene(SceneObject Root, IReadOnlyDictionary<string, SceneObject> Lots, Button PutOnSale)
{
    // Low enough that the hint over the car, which says to press it, stands clear above it and is not read as its label.
    private const float ButtonY = 112;

    public static SaleLotScene Build(SceneObject root, ScreenStack screens)
    {
        SceneObject parent = root.AddChild("Sale lots");
        return new(parent, SitePlan.Lots.ToDictionary(plan => plan.Id, AddLot), AddButton(screens));

        SceneObject AddLot(LotPlan plan)
        {
            SceneObject lot = SaleLotTemplate.Build(plan);
            lot.Active = plan.UnlockId is null;
            return parent.AddChild(lot);
        }
    }

    private static Button AddButton(ScreenStack screens)
    {
        UiRect face = PrimaryButton("Put on Sale", out Button button, Key.F, Icons.Tag).CentredOn(Anchor.Bottom, 0, ButtonY).Hidden();
        screens.Region(HUDPanelType.ActionControls)
            .AddChild(Holder("Selling", face).Stretch())
            .Add(new PutOnSaleInteraction { PutOnSaleButton = button });
        return button;
    }
}
