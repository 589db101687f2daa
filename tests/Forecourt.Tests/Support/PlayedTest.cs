using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Tests.Support;

/// <summary>Gives a test the autoplayer's hands and skills, on a run of its own. A logged error fails it.</summary>
public abstract class PlayedTest : IDisposable
{
    private readonly Outing _outing = new(new());
    private readonly List<LogEntry> _log = [];

    protected PlayedTest()
    {
        Log.Written += _log.Add;
        Play = _outing.Start(GetType().Name);
    }

    protected Playtest Play { get; private set; }

    protected static PlayerWallet Wallet => ServiceLocator.Get<PlayerWallet>();

    protected string DataFolder => _outing.DataFolder;

    public void Dispose()
    {
        Play.Dispose();
        Log.Written -= _log.Add;
        _outing.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Logged(LogLevel.Error));
    }

    /// <summary>Closes the run, and starts the whole game on what that saved.</summary>
    protected void StartGame(bool isDevelopment = false)
    {
        Play.Dispose();
        Play = _outing.Start(GetType().Name, isDevelopment: isDevelopment);
        Play.Loop.Begin(ForecourtGame.Definition);
        SitThroughSplash();
    }

    /// <summary>
    /// A car of the player's docked in the wash: in the tutorial its first car, with the foam gun just taken; after it,
    /// the car they own.
    /// </summary>
    protected void DockInTheWash(bool inTutorial, BayPlan wash)
    {
        if (inTutorial)
        {
            var newcomer = new Newcomer(Play);
            newcomer.StartGame();
            newcomer.Follow(stopAt: lesson => lesson == "foamGunPicked");
        }
        else
        {
            ReturningPlayer.FinishTutorial();
            StartGame();
            Play.Dock(Listing.OwnCars.Single().Owner, wash);
        }
    }

    protected void SitThroughSplash()
    {
        Play.Until(() => SplashScreenManager.IsLoading);
        Play.Until(() => !SplashScreenManager.IsLoading);
        Play.Seconds(1);
    }

    protected IEnumerable<string> Logged(LogLevel level) =>
        _log.Where(entry => entry.Level == level).Select(entry => entry.Message);

    /// <summary>The lines of one level since the last call. Errors taken here count as expected.</summary>
    protected List<string> TakeLogged(LogLevel level)
    {
        List<string> lines = [.. Logged(level)];
        _log.RemoveAll(entry => entry.Level == level);
        return lines;
    }
}
