using Forecourt.Game.Core.DevTools.Performance;
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Core.DevTools;

public enum BuildType { Development, Production }

/// <summary>Opens and closes the developer panel and fills it with rows. In a production build it removes all of that.</summary>
public sealed class DevPanelManager : Component, IDevPanelManager
{
    // By then everything that spawns with the scene is there to be found.
    private const float BuildDelay = 2;

    public required BuildType BuildType { get; init; }
    public required DevPanel DevPanel { get; init; }
    public required Button DevPanelCloseButton { get; init; }
    public required Button DevButton { get; init; }

    /// <summary>Searched for marked members after the scene's components.</summary>
    public IReadOnlyList<DataAsset> DataAssets { get; init; } = [];

    public void OpenDevPanel()
    {
        Refresh();
        Show(true);
    }

    public void CloseDevPanel() => Show(false);

    public void Refresh()
    {
        foreach (object target in DevToolExtensions.FindFieldsWithDevToolAttribute(DataAssets))
        {
            IEnumerable<DevMember> fields = DevToolExtensions.MarkedMembers(target).Where(member => member.IsField);
            foreach (TabType tab in fields.Select(field => field.Marker.Tab).Distinct())
                DevPanel.RefreshProperty(tab);
            (target as IDevToolRefreshable)?.OnDevPanelRefreshed();
        }
    }

    /// <summary>Builds the rows. Once is enough: a second call would double every widget.</summary>
    public void TestStart()
    {
        foreach (object target in DevToolExtensions.FindFieldsWithDevToolAttribute(DataAssets))
        {
            foreach (DevMember member in DevToolExtensions.MarkedMembers(target))
                DevPanel.AddProperty(member);
        }

        DevPanel.LinkButtonProperties();
    }

    public void SetRangeInt(TabType tab, string propertyName, int min, int max) =>
        DevPanel.SetRangeInt(tab, propertyName, min, max);

    protected override void OnWake()
    {
        if (BuildType == BuildType.Development)
            ServiceLocator.Register<IDevPanelManager>(this);
        else
            Owner.DestroyNow();
    }

    protected override void OnStart()
    {
        DevButton.OnClick.AddListener(OpenDevPanel);
        DevPanelCloseButton.OnClick.AddListener(CloseDevPanel);
        CloseDevPanel();
        After(BuildDelay, TestStart);
        Scene.Find<FPSDisplay>()?.TogglePerformanceStats();
    }

    private void Show(bool open) => (DevPanel.Owner.Active, DevButton.Owner.Active) = (open, !open);
}
