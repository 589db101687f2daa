/*
 * Searches the canvases from last to first, and each tree depth first, with later children before
 * earlier ones and before their parent, so the first hit is the topmost. At picks the canvases,
 * and Within walks down one of them, returning null for a branch that is out of play.
 */
namespace Forecourt.Engine.Ui.Events;

/// <summary>Finds what lies on top at a point of the screen.</summary>
internal static class HitTest
{
    public static UiRect? At(Vector2 point)
    {
        List<Canvas> canvases = GameLoop.Current.Ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            if (!canvas.InWorld && UiReach.Of(canvas.Owner.Parent).TakesHits && Within(canvas.Owner, canvas, point) is { } hit)
                return hit;
        }

        return null;
    }

    private static UiRect? Within(SceneObject subject, Canvas canvas, Vector2 point)
    {
        if (!subject.Active || UiReach.IsCollapsed(subject))
            return null;

        bool takesHits = false;
        foreach (Component component in subject.Components)
        {
            switch (component)
            {
                // A nested canvas is left to its own turn in the list of canvases.
                case Canvas when component != canvas:
                case UiGroup { Enabled: true, BlocksHits: false }:
                case UiMask { Enabled: true } mask when !mask.Rect.ContainsScreenPoint(point):
                    return null;
                case UiVisual { Enabled: true, TakesHits: true }:
                    takesHits = true;
                    break;
            }
        }

        // An object's own rectangle does not limit its children: one that juts out can still be
        // hit, unless a mask rules out the point.
        for (int i = subject.Children.Count - 1; i >= 0; i--)
        {
            if (Within(subject.Children[i], canvas, point) is { } hit)
                return hit;
        }

        return takesHits && subject is UiRect rect && rect.ContainsScreenPoint(point) ? rect : null;
    }
}
