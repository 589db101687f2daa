namespace Forecourt.Game.Monetization.Runtime;

/// <summary>A service that the monetization object steps once a frame.</summary>
public interface ITickable
{
    void Tick();
}
