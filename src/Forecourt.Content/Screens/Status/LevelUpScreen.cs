using Forecourt.Content.Art;
using Forecourt.Content.Data;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Core.Ui.Panels;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Status;

/// <summary>The card that announces a new level, its rewards and what it unlocks.</summary>
public static class LevelUpScreen
{
    public static LevelUpPanelUI Build(UiRect canvas, ParticleEmitter confetti)
    {
        UiRect title = Column(
            0,
            Text("LEVEL UP!", TextStyle.Strong.At(26).Light.Centred.In(Color.Hex(0xffe58a))),
            Text("", TextStyle.Display.At(76).Light.Centred, out Label level)).Padded(new(0, 62, 12, 0));
        UiRect card = Card(
            Header(title),
            780,
            Column(
                Theme.Spacing,
                Rewards(44, out Label cash, out Label gems),
                Text("NEWLY UNLOCKED", TextStyle.Caption.At(22).Centred).Tall(36),
                EvenRow().Out(out UiRect unlocks)).Out(out UiRect withUnlocks),
            Rewards(56, out Label cashAlone, out Label gemsAlone).Tall(170).Hidden().Out(out UiRect withoutUnlocks),
            PrimaryButton("Collect", out Button collect, Key.E));
        // The card comes up by itself, often while E is being tapped to spray or to use something. Its key waits a
        // moment, so that it is collected by a press meant for it and not by the next one meant for the world.
        collect.Owner.Get<KeyShortcut>().SettleSeconds = 1;

        // Low enough that the stars over it clear the day's pill at the top of the screen, which stays in view.
        card.CentredOn(Anchor.Centre, 0, -95).With(Stars());
        card.AddChild(Icon(UiShapes.Sunburst, 1100, Color.Hex(0xfff0b0, 0.6f)).CentredOn(Anchor.Top, 0, -40)).SiblingIndex = 0;

        canvas.AddChild(Backdrop(Color.Black, out Image bg).Hidden());
        var frame = new PanelFrame("LevelUp", card, dimmed: false);
        LevelUpPanelUI panel = frame.Attach(new LevelUpPanelUI
        {
            LevelUpText = level,
            CashTxt = cash,
            RewardTxt = gems,
            CashTxt2 = cashAlone,
            RewardTxt2 = gemsAlone,
            UnlockReward = withUnlocks,
            NoUnlockReward = withoutUnlocks,
            UnlockRewardRect = unlocks,
            LevelUpUnlock = UnlockTile,
            UnlockRegistry = GameData.Unlocks,
            CloseButton = collect,
            Bg = bg,
            Confetti = confetti,
            OpenAnimations = [new ImageFadeAnimation { Image = bg, EndAlpha = 0, Duration = 0.3f }],
        });
        canvas.AddChild(frame.Root);
        return panel;
    }

    private static UiRect Rewards(float size, out Label cash, out Label gems) => EvenRow(
        Tile(Text("", TextStyle.Title.At(size).Centred.In(Theme.Gain), out cash)),
        Tile(Text("", TextStyle.Title.At(size).Centred.In(Palette.Violet.Darker(0.2f)), out gems)));

    private static UiRect Stars()
    {
        UiRect stars = Holder("Stars").CentredOn(Anchor.Top);
        foreach (int side in (int[])[-1, 1])
            stars.AddChild(Icon(Icons.Star, 112).CentredOn(Anchor.Centre, side * 126, 0)).LocalEuler = new(0, 0, -side * 16);
        return stars.With(Icon(Icons.Star, 170).CentredOn(Anchor.Centre, 0, 24));
    }

    private static LevelUpUnlock UnlockTile() =>
        Tile(Icon(null, 160, out Image icon), Text("", TextStyle.Strong.Centred, out Label name))
            .Grown()
            .Add(new LevelUpUnlock { UnlockIcon = icon, UnlockText = name });
}
