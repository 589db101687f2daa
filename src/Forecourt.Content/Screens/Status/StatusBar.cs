using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Status;

/// <summary>The top of the HUD: level and experience on the left, cash and gems on the right.</summary>
public static class StatusBar
{
    private const float FromTop = -66, FlightLength = 64;

    // How far under the middle of its pill a figure's flight ends: at the middle, "+5,000" lay over the cash that it was
    // added to, and neither could be read. Half the pill's height and half the figure's, and a little room.
    private const float ArriveBelow = 64;

    public static PlayerProgressionUIBinder Level()
    {
        const float Width = 330;
        UiRect pill = Pill(Bar(Color.Hex(0x4fc3ff), out Image fill, height: 24, Theme.Night).Grown())
            .Named("Level")
            .Wide(Width)
            .Padded(new(66, 0, 24, 0))
            .CentredOn(Anchor.TopLeft, 60 + Width / 2, FromTop)
            .With(Icon(Icons.Star, 108).CentredOn(Anchor.Left, 8, 3)
                .With(Text("1", TextStyle.Title.At(36).Centred, out Label level).CentredOn(Anchor.Centre, 0, -3).Wide(50)));
        pill.Add(new HudClearance());
        return pill.Add(new PlayerProgressionUIBinder
        {
            LevelText = level,
            ProgressFill = fill,
            XpAddition = Flight(pill, x: 20, Color.Hex(0x7fe3ff), moveSeconds: 0.35f),
        });
    }

    /// <param name="cashCounter">What the briefcase's notes fly to.</param>
    /// <param name="givesFreeMoney">Adds a button to each counter, for development.</param>
    public static WalletUIBinder Money(out UiRect cashCounter, bool givesFreeMoney)
    {
        CurrencyCounter cash = Counter(Icons.Cash, 280, givesFreeMoney, out cashCounter);
        CurrencyCounter gems = Counter(Icons.Gem, 170, givesFreeMoney, out UiRect gemCounter);
        UiRect row = Row(48, cashCounter, gemCounter).Named("Money").Pin(Anchor.TopRight, -Theme.Margin, FromTop);
        row.Pivot = Anchor.Right;
        row.Add(new HudClearance());
        return row.Add(new WalletUIBinder { Cash = cash, Premium = gems });
    }

    private static CurrencyCounter Counter(Sprite icon, float width, bool givesFreeMoney, out UiRect pill)
    {
        pill = Pill(Text("0", TextStyle.Strong.At(34).Light.Right, out Label amount).Grown())
            .Wide(width)
            .Padded(new(62, 0, 28, 0))
            .With(Icon(icon, 80).CentredOn(Anchor.Left, 16));

        Button? add = null;
        if (givesFreeMoney)
            pill.With(IconButton(Glyphs.Plus, Palette.Green, out add, size: 46)).Wide(width + 52).Padded(new(62, 0, 20, 0));

        return new()
        {
            Text = amount,
            Delta = Flight(pill, x: 18, Color.White, moveSeconds: 0.2f),
            GainColor = Theme.BrightGain,
            LossColor = Theme.BrightLoss,
            AddButton = add,
        };
    }

    private static FlyingLabel Flight(UiRect pill, float x, Color color, float moveSeconds)
    {
        pill.With(
            Holder("Start").CentredOn(Anchor.Centre, x, -ArriveBelow).Out(out UiRect start),
            Holder("End").CentredOn(Anchor.Centre, x, -ArriveBelow - FlightLength).Out(out UiRect end),
            Text("", TextStyle.Title.At(36).Outlined.Centred.In(color), out Label label).CentredOn(Anchor.Centre).Hidden());
        return new() { Label = label, Start = start, End = end, MoveSpeed = moveSeconds };
    }
}
