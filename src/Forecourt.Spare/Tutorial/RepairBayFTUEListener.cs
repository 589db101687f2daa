using Forecourt.Game.Tutorial.Listeners.Premises;

namespace Forecourt.Spare.Tutorial;

/// <summary>The kiosk listener again, for a flow that also teaches the body shop with events of its own.</summary>
public sealed class RepairBayFTUEListener : MechBayListener;
