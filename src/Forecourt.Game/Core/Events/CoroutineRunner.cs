namespace Forecourt.Game.Core.Events;

/// <summary>Runs routines for code that has no component of its own, or whose object may be switched off.</summary>
public sealed class CoroutineRunner : Component
{
    private static CoroutineRunner? _instance;

    public static Routine StartRoutine(IEnumerator<Wait> routine)
    {
        if (!_instance.Exists())
        {
            _instance = Scene.Add("CoroutineRunner").Add(new CoroutineRunner());
            _instance.Owner.KeepAcrossScenes();
        }

        return _instance.Run(routine);
    }
}
