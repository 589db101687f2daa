namespace Forecourt.Engine.Scenes;

/// <summary>Wakes, enables and disables the components of trees that have been switched on or off.</summary>
internal static class Activation
{
    // Waking one tree often switches another, so several lists can be in use at once.
    private static readonly Stack<List<Component>> SpareLists = [];

    public static void Refresh(ReadOnlySpan<SceneObject> trees)
    {
        List<Component> touched = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (SceneObject tree in trees)
            tree.SpreadActivity(touched);

        foreach (Component component in touched)
        {
            if (component.Owner.IsActive)
                component.Wake();
            else
                component.StopRoutines();
        }

        foreach (Component component in touched)
            component.RefreshRunning();

        touched.Clear();
        SpareLists.Push(touched);
    }
}
