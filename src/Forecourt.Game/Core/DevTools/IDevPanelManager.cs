namespace Forecourt.Game.Core.DevTools;

/// <summary>The developer panel as a service. Registered in development builds only.</summary>
public interface IDevPanelManager
{
    void SetRangeInt(TabType tab, string propertyName, int min, int max);
}
