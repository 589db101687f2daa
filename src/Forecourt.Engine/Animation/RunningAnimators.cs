/*
 * Holds the animators that add themselves when enabled, and advances those still running, each
 * under Log.Guard.
 */
namespace Forecourt.Engine.Animation;

/// <summary>Advances the enabled animators, after the frame's updates have set their parameters.</summary>
internal sealed class RunningAnimators
{
    private readonly List<Animator> _running = [];
    private readonly List<Animator> _snapshot = [];

    public void Add(Animator animator) => _running.Add(animator);

    public void Remove(Animator animator) => _running.Remove(animator);

    public void Advance()
    {
        // Walks a copy, since a cue may enable or disable animators, and changing _running
        // mid-loop would throw.
        _snapshot.AddRange(_running);
        foreach (Animator animator in _snapshot)
        {
            if (animator.IsRunning)
                Log.Guard(animator, static running => running.Advance());
        }

        _snapshot.Clear();
    }
}
