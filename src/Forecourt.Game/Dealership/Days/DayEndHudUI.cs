using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Dealership.Days;

/// <summary>The HUD's day label. It moves on only when the player leaves the summary.</summary>
public sealed class DayEndHudUI : Component
{
    private IDayEndPanel? _dayEndPanel;

    public required Label DayEndTxt { get; init; }

    protected override void OnStart()
    {
        _dayEndPanel = ServiceLocator.Get<IDayEndPanel>();
        _dayEndPanel.OnDayCompleted += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => _dayEndPanel?.OnDayCompleted -= Refresh;

    private void Refresh() => DayEndTxt.Text = $"DAY {ServiceLocator.Get<IPlayerDayProgressWallet>().DayNumber}";
}
