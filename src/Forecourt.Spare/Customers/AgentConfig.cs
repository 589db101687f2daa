using Forecourt.Game.Customers.Agents;
using Forecourt.Game.Customers.Movement;

namespace Forecourt.Spare.Customers;

/// <summary>A kind of agent and how it moves.</summary>
public sealed record AgentConfig(Template<AIAgent> Template)
{
    public MovementSettings Movement { get; init; } = MovementSettings.Default;
}
