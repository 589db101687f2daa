using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Core.Ui.Counters;

/// <summary>One balance on the HUD. It keeps its own figure, so that a reward can reach it later than the wallet.</summary>
public sealed class CurrencyCounter
{
    private int _amount;
    private float _lastSoundTime = float.NegativeInfinity;

    public required Label Text { get; init; }
    public required FlyingLabel Delta { get; init; }
    public required Color GainColor { get; init; }
    public required Color LossColor { get; init; }

    /// <summary>Gives free money, so it is for development builds only.</summary>
    public Button? AddButton { get; init; }

    public Signal OnAddClicked { get; } = new();
    public float SoundCooldown { get; init; } = 0.02f;

    public void Show(int amount)
    {
        _amount = amount;
        Text.Text = amount.ToString("N0");
    }

    public void Change(int delta)
    {
        bool isGain = delta > 0;
        Show(int.CreateSaturating((long)_amount + delta));
        Delta.Label.Color = isGain ? GainColor : LossColor;
        Delta.Fly(delta, isGain);
        if (Time.UnscaledNow - _lastSoundTime < SoundCooldown)
            return;

        _lastSoundTime = Time.UnscaledNow;
        (isGain ? SoundType.CashAddition : SoundType.CashDeduction).Play();
    }
}
