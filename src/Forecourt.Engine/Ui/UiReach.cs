/*
 * Walks from an object up to its root, multiplying alphas and joining the flags with AND, so that
 * nothing higher up restores what a lower object took away.
 */
namespace Forecourt.Engine.Ui;

/// <summary>What an object's groups, canvases and scales, with those of its ancestors, leave of it.</summary>
internal readonly record struct UiReach(float Alpha, bool Interactable, bool TakesHits)
{
    /// <summary>
    /// Two enabled groups at 0.5 leave an alpha of 0.25. A null subject keeps full reach.
    /// </summary>
    public static UiReach Of(SceneObject? subject)
    {
        var reach = new UiReach(1, true, true);
        for (SceneObject? at = subject; at is not null; at = at.Parent)
        {
            if (IsCollapsed(at) || at.Find<Canvas>() is { Enabled: false })
                reach = reach with { Alpha = 0, TakesHits = false };
            if (at.Find<UiGroup>() is { Enabled: true } group)
                reach = new(
                    reach.Alpha * group.Alpha, reach.Interactable && group.Interactable, reach.TakesHits && group.BlocksHits);
        }

        return reach;
    }

    public static bool IsCollapsed(SceneObject subject) => subject.LocalScale.X == 0 || subject.LocalScale.Y == 0;
}
