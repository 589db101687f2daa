/*
 * Shows a stage's progress as a bar, a percentage, an icon and a hint arrow, and registers itself
 * as the service through which other code drives them. SetPercent stores the target, and the bar
 * either jumps to it or is moved towards it by OnUpdate. The text follows the bar's value and not
 * the target, so the two agree while the bar glides.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Aim;

public interface ICleaningFillBarHandler
{
    /// <summary>Puts the bar straight at a stage's progress, with the tool's icon and hint.</summary>
    void SetActivity(float percent, JoystickActionControlType actionControlType, bool setUI);

    void ActivateUI(bool status);
}

/// <summary>The bar that shows how far the held tool has got with its stage.</summary>
public sealed class CleaningFillBarHandler : Component, ICleaningFillBarHandler
{
    private float _target01;
    /// <summary>
    /// No percentage is -1, so the first UpdateText always writes the label.
    /// </summary>
    private int _shownPercent = -1;

    public required Slider FillBar { get; init; }
    public required Label PercentText { get; init; }
    public required Image ActivityIcon { get; init; }
    public required IReadOnlyDictionary<JoystickActionControlType, Sprite> Activities { get; init; }

    /// <summary>Hints, of which at most one is shown.</summary>
    public required IReadOnlyList<SceneObject> Arrows { get; init; }

    public required SceneObject Content { get; init; }
    public bool ScalePercent { get; init; }
    public float PercentMultiplier { get; init; } = 10;
    public bool Smooth { get; init; } = true;
    public float SmoothSpeed { get; init; } = 12;

    /// <summary>
    /// The result is a position in Arrows. No position is -1, so a type without a hint hides them
    /// all.
    /// </summary>
    public static int GetArrowIndex(JoystickActionControlType type) => type switch
    {
        JoystickActionControlType.Foam or JoystickActionControlType.Wash => 0,
        JoystickActionControlType.Paint or JoystickActionControlType.Rust => 2,
        _ => -1,
    };

    public void SetActivity(float percent, JoystickActionControlType actionControlType, bool setUI)
    {
        SetPercent(percent, instant: true);
        ChangeIcon(actionControlType);
        SetActiveArrow(GetArrowIndex(actionControlType));
        // Comes after the arrow is set, because hiding the bar also clears the arrow.
        ActivateUI(setUI);
    }

    public void ActivateUI(bool status)
    {
        Content.Active = status;
        if (!status)
            SetActiveArrow(-1);
    }

    public void SetPercent(float percent, bool instant)
    {
        // With ScalePercent on and the default multiplier, 5 becomes 50 and the target 0.5. From
        // 10 upwards the bar is full.
        _target01 = Clamp01((ScalePercent ? percent * PercentMultiplier : percent) / 100);
        if (instant || !Smooth)
            FillBar.Value = _target01;
        UpdateText(FillBar.Value);
    }

    public void UpdateText(float value01)
    {
        // Rounding alone would read 100% a little before the stage is done, and the player would wait on a full bar.
        int percent = RoundToInt(Clamp01(value01) * 100);
        // The cap looks at the target, not at the bar: a target of 0.996 reads 99%, while a bar
        // gliding through 0.996 towards 1 may already read 100%.
        if (_target01 < 1)
            percent = Math.Min(percent, 99);
        if (percent != _shownPercent)
            (_shownPercent, PercentText.Text) = (percent, $"{percent}%");
    }

    /// <summary>
    /// A type with no sprite keeps the icon that is already there.
    /// </summary>
    public void ChangeIcon(JoystickActionControlType type) =>
        ActivityIcon.Sprite = Activities.GetValueOrDefault(type) ?? ActivityIcon.Sprite;

    public void SetActiveArrow(int index)
    {
        for (int i = 0; i < Arrows.Count; i++)
            Arrows[i].Active = i == index;
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<ICleaningFillBarHandler>(this);
        SetPercent(0, instant: true);
        ActivateUI(false);
    }

    protected override void OnUpdate()
    {
        if (!Smooth || !Content.IsActive)
            return;

        // Moves by a share of the remaining gap, so it slows down near the target. At 60 frames a
        // second and the default speed the share is 0.2: from 0 towards 1 the bar goes to 0.2,
        // then 0.36.
        FillBar.Value = Lerp(FillBar.Value, _target01, Time.Delta * SmoothSpeed);
        UpdateText(FillBar.Value);
    }
}
