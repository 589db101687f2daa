using Forecourt.Content.Art.Particles;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Status;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Content.Scenes;

/// <summary>
/// What shows the player's money and level: the top bar, the level-up panel and the briefcase's burst of cash; and a
/// notice while progress is not being saved.
/// </summary>
public sealed record StatusScene(CashBurstToUI CashBurst)
{
    public static StatusScene Build(SceneObject root, ScreenStack screens, PlayerWallet wallet)
    {
        screens.Region(HUDPanelType.TopBarsProgression).AddChild(StatusBar.Level().Owner);
        screens.Region(HUDPanelType.TopBarEconomy).AddChild(StatusBar.Money(out UiRect cashCounter, App.IsDevelopment).Owner);
        LevelUpScreen.Build(screens.Overlay, Confetti(root));
        screens.Toast.AddChild(SaveNotice.Build());

        SceneObject burst = root.AddChild("CashBurst", SitePlan.Briefcase.Position);
        return new(burst.Add(new CashBurstToUI
        {
            CashPrefab = Banknote.Build,
            UiTarget = cashCounter,
            PlayerWallet = wallet,

            // The showroom stands right behind the briefcase; any deeper and the notes would fly through its wall.
            WorldDepthFromCamera = 2,
        }));
    }

    /// <summary>Two cannons just below the picture of the level-up camera, one on each side of the card.</summary>
    private static ParticleEmitter Confetti(SceneObject root)
    {
        SceneObject view = root.AddChild("Confetti").PlacedAt(SitePlan.YardView);
        ParticleEmitter left = Cannon(side: -1);
        Cannon(side: 1).Owner.SetParent(left.Owner);
        return left;

        ParticleEmitter Cannon(int side)
        {
            ParticleEmitter cannon = Effects.Confetti();
            view.AddChild(cannon.Owner).LocalPosition = new(side * 3.4f, -2.2f, 4.5f);
            cannon.Owner.LocalRotation = Quaternion.Facing(new(-side * 0.25f, 1, 0.1f));
            return cannon;
        }
    }
}
