/*
 * Reuses agents through a stack of inactive ones. Get pops the latest kept, or spawns one when the
 * stack is empty, while Prewarm and Return both store through Keep.
 */
namespace Forecourt.Game.Customers.Agents;

/// <summary>Hands out agents built from a template, and keeps those that come back hidden until they are wanted again.</summary>
public sealed class AgentPool<TAgent> where TAgent : Component
{
    private readonly Stack<TAgent> _pool = [];
    private readonly Template<TAgent> _template;
    private readonly SceneObject? _container;
    private readonly int _maxSize;
    private readonly Action<TAgent>? _onGet;
    private readonly Action<TAgent>? _onReturn;

    public AgentPool(
        Template<TAgent> template,
        SceneObject? container,
        int initialSize,
        int maxSize,
        Action<TAgent>? onGet = null,
        Action<TAgent>? onReturn = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        (_template, _container, _maxSize, _onGet, _onReturn) = (template, container, maxSize, onGet, onReturn);
        Prewarm(initialSize);
    }

    public int PooledCount => _pool.Count;

    public void Prewarm(int count)
    {
        // The count is a total, not an addition: with 3 kept, a count of 5 and a maximum of 4, one
        // is spawned.
        while (_pool.Count < Math.Min(count, _maxSize))
            Keep(_template.Spawn(_container));
    }

    public TAgent Get(Vector3 position, Quaternion rotation)
    {
        if (_pool.TryPop(out TAgent? agent))
            agent.Owner.SetPose(position, rotation);
        else
            agent = _template.Spawn(position, rotation, _container);

        // Activated before the callback, so onGet works on an agent that is already switched on
        // and in place.
        agent.Owner.Active = true;
        _onGet?.Invoke(agent);
        return agent;
    }

    public void Return(TAgent? agent)
    {
        // Keeping an agent twice would later hand it to two users at once.
        if (!agent.Exists() || _pool.Contains(agent))
            return;

        // Runs before Keep deactivates the agent, and also for one that Keep then destroys because
        // the pool is full.
        _onReturn?.Invoke(agent);
        Keep(agent);
    }

    private void Keep(TAgent agent)
    {
        agent.Owner.Active = false;
        // The maximum limits only the agents kept, not how many Get may hand out.
        if (_pool.Count >= _maxSize)
        {
            agent.Owner.Destroy();
            return;
        }

        agent.Owner.SetParent(_container);
        _pool.Push(agent);
    }
}
