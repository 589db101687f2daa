namespace Forecourt.Game.Core.DevTools;

/// <summary>An object with marked members that wants to know when the developer panel reads them again.</summary>
public interface IDevToolRefreshable
{
    void OnDevPanelRefreshed();
}
