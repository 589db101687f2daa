using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Game.Monetization.StandIns;

internal sealed class LocalToasts(ServiceRecord record) : IToastService
{
    public void Show(string message, bool isLong) => record.Write("toast", isLong ? "long" : "short", message);
}
