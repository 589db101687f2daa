/*
 * Keeps two kinds of guidance apart. For the player's path, a target given directly or by index is
 * handed to the navigator, which is then switched on together with its spline object. The car
 * paths are scene objects that are only shown or hidden, and the navigator takes no part in them.
 * Each kind has its own current index, -1 until one is chosen.
 */
namespace Forecourt.Game.Player.Guidance;

/// <summary>Switches the guidance on and off and points it at a target; also shows authored road markings, one or all.</summary>
public sealed class NavigationPathActivator : Component
{
    public required RuntimeSplineNavigator PlayerNavigator { get; init; }
    public IReadOnlyList<SceneObject?> PlayerPathTargets { get; init; } = [];
    public IReadOnlyList<SceneObject?> CarNavigationPaths { get; init; } = [];

    public int PathCount => PlayerPathTargets.Count;
    public int CurrentIndex { get; private set; } = -1;
    public int CurrentCarPathIndex { get; private set; } = -1;
    public bool IsPlayerPathActive => PlayerNavigator.IsActive;

    public void ActivatePlayerPath(SceneObject? target)
    {
        // The target is set before the navigator is enabled; a missing target changes neither the
        // target nor whether the guidance is on.
        SetPlayerPathTarget(target);
        if (target.Exists())
            SetPlayerNavigatorEnabled(true);
    }

    public void ActivatePlayerPath(int index) => ActivatePlayerPath(Choose(index));

    public void DeactivatePlayerPath() => SetPlayerNavigatorEnabled(false);

    public void SetPlayerPathTarget(SceneObject? target)
    {
        if (target.Exists())
            PlayerNavigator.SetTarget(target);
    }

    public void SetPlayerPathTarget(int index) => SetPlayerPathTarget(Choose(index));

    /// <summary>
    /// Assignment runs from the right, so the spline's object is switched before the navigator is.
    /// </summary>
    public void SetPlayerNavigatorEnabled(bool state) => PlayerNavigator.Enabled = PlayerNavigator.SplineObject.Active = state;

    public bool IsValidIndex(int index) => PlayerPathTargets.ElementAtOrDefault(index).Exists();

    public void ActivateCarNavigationPaths() => ShowCarPaths(true);

    public void DeactivateCarNavigationPaths() => ShowCarPaths(false);

    /// <summary>Past the last one, nothing shows and the index goes on growing.</summary>
    public void ActivateNextCarPath()
    {
        if (CarNavigationPaths.Count > 0)
            SwitchCarPath(CurrentCarPathIndex + 1);
    }

    public void ActivateCarPath(int index)
    {
        if (IsCarPath(index))
            SwitchCarPath(index);
    }

    public void DeactivateCurrentCarPath()
    {
        if (IsCarPath(CurrentCarPathIndex))
            SwitchCarPath(-1);
    }

    /// <summary>
    /// CurrentIndex moves only for a valid index; otherwise the null returned makes the callers
    /// leave the navigator as it was.
    /// </summary>
    private SceneObject? Choose(int index) => IsValidIndex(index) ? PlayerPathTargets[CurrentIndex = index] : null;

    private bool IsCarPath(int index) => index >= 0 && index < CarNavigationPaths.Count;

    private void SwitchCarPath(int index)
    {
        // The old path must be hidden before the index is overwritten in the next line. An index
        // outside the list, such as -1, shows nothing.
        ShowCarPath(CurrentCarPathIndex, false);
        ShowCarPath(CurrentCarPathIndex = index, true);
    }

    private void ShowCarPaths(bool shown)
    {
        for (int i = 0; i < PathCount; i++)
            ShowCarPath(i, shown);
    }

    private void ShowCarPath(int index, bool shown) => CarNavigationPaths.ElementAtOrDefault(index).OrNull()?.Active = shown;
}
