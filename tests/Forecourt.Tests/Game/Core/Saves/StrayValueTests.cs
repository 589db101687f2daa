/*
 * Starts the whole game on preferences in which one key holds an impossible value, and checks that
 * the game replaces it and can still be played. Each case prepares a returning player, plants its
 * value, starts the game and makes the player walk and travel. A second start then shows that the
 * first one saved sound values.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using static System.StringComparison;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>The whole game on preferences holding values that it never writes.</summary>
public sealed class StrayValueTests : PlayedTest
{
    [Theory]
    [InlineData("PlayerPos_X", float.NaN)]
    [InlineData("PlayerPos_Y", float.PositiveInfinity)]
    [InlineData("PlayerPos_Z", -1e6f)]
    [InlineData("LevelDataSave", 0)]
    [InlineData("Wallet_Cash", -5000)]
    public void A_value_the_game_never_writes_gets_its_default_once_and_the_player_plays_on(string key, float value)
    {
        ReturningPlayer.FinishTutorial();
        Preferences.SetInt("Wallet_Init", 1);
        Preferences.SetInt("PlayerPos_Init", 1);
        // Just one key is stray in each case: the axes that are not under test hold 0.
        foreach (string axis in (string[])["PlayerPos_X", "PlayerPos_Y", "PlayerPos_Z"])
            Preferences.SetFloat(axis, axis == key ? value : 0);
        // The position is stored as floats but the other keys as integers, so the value is cast
        // back, as -5000f to -5000.
        if (!key.StartsWith("PlayerPos_", Ordinal))
            Preferences.SetInt(key, (int)value);

        StartGame();

        // Exactly one warning must name the key, however often the game reads it during the start.
        Assert.Single(TakeLogged(LogLevel.Warning), line => line.StartsWith($"[Preferences] {key} held ", Ordinal));
        Assert.True(Wallet.Cash > 0 && ServiceLocator.Get<PlayerProgression>().CurrentLevel >= 1);
        Vector3 start = Walking.Walker.Owner.Position;
        Assert.True(SitePlan.Reachable.Contains(start), $"The player starts at {start}.");

        Play.WalkTo(start + new Vector3(3, 0, -3));
        Play.Travel(toMarket: true);
        Play.Until(() => Listing.Market.Sellers.Any(), withinSeconds: 10);

        // Nothing stray is written back, so the next start has nothing to mend.
        Play.Loop.SetFocus(false);
        // Losing the focus makes the game save, and the frames give it time to do so before the
        // restart.
        Play.Frames();
        StartGame();
        Assert.DoesNotContain(TakeLogged(LogLevel.Warning), line => line.StartsWith("[Preferences]", Ordinal));
    }
}
