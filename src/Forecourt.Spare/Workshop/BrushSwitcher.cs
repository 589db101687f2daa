/*
 * Keeps one brush chosen out of an array, by index, by id or by stepping round it. SetBrushByIndex
 * makes the change and the others lead to it, so _currentIndex moves only to an entry whose root
 * RootAt can return. On waking it steps to the first such brush, unless one was chosen before.
 */
namespace Forecourt.Spare.Workshop;

public sealed record BrushEntry(string Id, SceneObject? BrushRoot, bool SetActive = true);

/// <summary>Chooses one of several brushes.</summary>
public sealed class BrushSwitcher : Component
{
    private int _currentIndex = -1;

    public required BrushEntry[] Brushes { get; init; }
    public bool DeactivateOtherRoots { get; init; } = true;

    /// <summary>When the other brushes stay active, whether their painters are switched off.</summary>
    public bool DisableInputComponentsOnInactive { get; init; } = true;

    public SceneObject? CurrentBrushRoot => RootAt(_currentIndex);

    public void SetBrushByIndex(int index)
    {
        if (RootAt(index) is null)
            return;

        _currentIndex = index;
        for (int i = 0; i < Brushes.Length; i++)
        {
            bool chosen = i == index;
            if (DeactivateOtherRoots)
                RootAt(i)?.Active = chosen;
            else if (DisableInputComponentsOnInactive)
                RootAt(i)?.FindAllInChildren<SurfacePainter>(includeInactive: true).ForEach(input => input.Enabled = chosen);
        }
    }

    public void SetBrushById(string id)
    {
        if (id == "")
            return;

        int index = Array.FindIndex(Brushes, brush => brush.Id == id && brush.BrushRoot.Exists());
        // A miss only warns here: the -1 goes on to SetBrushByIndex, where RootAt finds nothing,
        // so the current brush stays.
        if (index < 0)
            Log.Warning($"[BrushSwitcher] No brush with id '{id}' found.");
        SetBrushByIndex(index);
    }

    public void NextBrush() => Step(1);

    public void PreviousBrush() => Step(Brushes.Length - 1);

    protected override void OnWake()
    {
        if (_currentIndex < 0)
            NextBrush();
    }

    private SceneObject? RootAt(int index) => Brushes.ElementAtOrDefault(index)?.BrushRoot.OrNull();

    private void Step(int stride)
    {
        // Tries each entry once, passing over those without a root. With four brushes, stepping
        // back from 0 uses stride 3 and gives 3, never a negative index. An empty array skips the
        // loop, and so the division by zero.
        for (int tried = 1; tried <= Brushes.Length; tried++)
        {
            int index = (_currentIndex + tried * stride) % Brushes.Length;
            if (RootAt(index) is not null)
            {
                SetBrushByIndex(index);
                return;
            }
        }
    }
}
