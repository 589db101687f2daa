namespace Forecourt.Game.Core.Events;

/// <summary>The key of an event on the bus. Two ids are the same event only if they are the same object.</summary>
public sealed class GameEventId(string debugName)
{
    public string DebugName => debugName;

    public override string ToString() => debugName;
}
