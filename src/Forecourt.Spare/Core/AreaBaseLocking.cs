/*
 * Switching by index, by object and by step all end in EnableAt or DisableAt, which keep
 * CurrentIndex up to date for the next step. At turns a bad index or a missing or destroyed entry
 * into null, and such calls then change nothing. The two static methods write to the area alone
 * and leave CurrentIndex as it was.
 */
namespace Forecourt.Spare.Core;

/// <summary>Switches a list of areas on and off: by index, by object, or by stepping through them.</summary>
public sealed class AreaBaseLocking : Component
{
    private const int None = -1;

    private int _currentIndex = None;

    /// <summary>Missing and destroyed entries are passed over.</summary>
    public List<SceneObject?> Targets { get; init; } = [];

    public bool OnlyOneActive { get; init; } = true;

    /// <summary>Whether stepping past one end goes on at the other.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>The area last enabled through this component, or -1.</summary>
    public int CurrentIndex { get => _currentIndex; init => _currentIndex = value; }

    public int Count => Targets.Count;

    public static void EnableBlockedArea(SceneObject area) => area.Active = true;

    public static void DisableBlockedArea(SceneObject area) => area.Active = false;

    public bool IsActive(int index) => At(index) is { Active: true };

    public void EnableAt(int index)
    {
        if (At(index) is not { } area)
            return;

        // Comes before the two lines below, because DisableAll switches this area off too and
        // clears the index.
        if (OnlyOneActive)
            DisableAll();
        area.Active = true;
        _currentIndex = index;
    }

    public void DisableAt(int index)
    {
        if (At(index) is not { } area)
            return;

        area.Active = false;
        if (index == CurrentIndex)
            _currentIndex = None;
    }

    /// <summary>
    /// An area that is not in the list gives index -1, which At rejects.
    /// </summary>
    public void EnableFromList(SceneObject? area) => EnableAt(Targets.IndexOf(area));

    public void DisableFromList(SceneObject? area) => DisableAt(Targets.IndexOf(area));

    public void EnableNext() => EnableFirstFrom(CurrentIndex + 1, step: 1);

    /// <summary>
    /// With nothing current and three areas this starts at 2, the last one.
    /// </summary>
    public void EnablePrevious() => EnableFirstFrom((CurrentIndex == None ? Count : CurrentIndex) - 1, step: -1);

    public void DisableAll()
    {
        Targets.ForEach(area => area.OrNull()?.Active = false);
        _currentIndex = None;
    }

    private SceneObject? At(int index) => Targets.ElementAtOrDefault(index).OrNull();

    private void EnableFirstFrom(int start, int step)
    {
        for (int tried = 0; tried < Count; tried++)
        {
            int index = start + tried * step;
            // With three areas, 3 becomes 0 and -1 becomes 2. Without wrapping, such an index
            // finds no area.
            if (Wrap)
                index = (index + Count) % Count;
            if (At(index) is not null)
            {
                EnableAt(index);
                return;
            }
        }
    }
}
