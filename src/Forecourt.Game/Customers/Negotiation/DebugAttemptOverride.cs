namespace Forecourt.Game.Customers.Negotiation;

/// <summary>Lets the developer panel force the outcome of haggling.</summary>
public enum DebugAttemptOverride { None, AlwaysSuccess, AlwaysFail }
