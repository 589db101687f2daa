/*
 * Reads spare configuration and runtime data from JSON and builds one agent from its config. The
 * tables come through a data library fed from memory, while the local sources read real files in
 * the data folder that the base class creates for each test. The agent test runs the game loop and
 * compares the distance walked with the configured speed.
 */
using System.Text;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Agents;
using Forecourt.Game.Customers.Movement;
using Forecourt.Spare.Core;
using Forecourt.Spare.Customers;

namespace Forecourt.Tests.Spare.Core;

/// <summary>The spare data classes, which no scene loads: they must still read as they are authored.</summary>
public sealed class SpareDataTests : GameTest
{
    [Fact]
    public void The_spare_tables_load_from_their_files_with_every_field()
    {
        // The library opens files through a delegate, so this dictionary stands in for the disk; a
        // name that is not a key here would throw.
        Dictionary<string, string> files = new()
        {
            ["progression.json"] = """{ "id": "simple", "buyXP": 80, "sellXP": 120, "levelThresholds": [0, 300] }""",
            ["economy.json"] = """
                {
                  "id": "rules",
                  "classBasePrices": [{ "vehicleType": "SUV", "basePrice": 9000 }],
                  "tierMultipliers": [{ "tier": 3, "multiplier": 1.5 }],
                  "rarityMultiplier": 1.2
                }
                """,
        };
        var library = new DataLibrary(name => new MemoryStream(Encoding.UTF8.GetBytes(files[name])));

        var progression = library.Load<PlayerProgressionConfigSO>("progression.json");
        var economy = library.Load<VehicleEconomyRulesSO>("economy.json");

        // The JSON keys are in camel case and the vehicle type is text, so this also covers name
        // matching and the reading of enums.
        Assert.Equal((80, 120), (progression.BuyXP, progression.SellXP));
        Assert.Equal([0, 300], progression.LevelThresholds);
        Assert.Equal([new ClassBasePrice(VehicleType.SUV, 9000)], economy.ClassBasePrices);
        Assert.Equal([new TierMultiplier(3, 1.5f)], economy.TierMultipliers);
        Assert.Equal(1.2f, economy.RarityMultiplier);
        // Lookup goes by the "id" inside the JSON, "rules", and not by the file name, and it
        // returns the instance that was loaded.
        Assert.Same(economy, library.Get<VehicleEconomyRulesSO>("rules"));
    }

    /// <summary>
    /// The rows are no file, cut-off JSON and an empty object. All three end with an empty tyre
    /// list, but only the cut-off one logs an error.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ \"Tyres\": ", true)]
    [InlineData("{ }", false)]
    public void A_local_source_falls_back_to_a_new_part_when_its_file_is_absent_or_broken(string? text, bool broken)
    {
        if (text is not null)
            File.WriteAllText(Path.Combine(DataFolder, "tyres.json"), text);
        var source = new TyreRuntimeDataSource { Id = "tyres", FilePath = "tyres.json" };

        source.LoadData();

        Assert.Empty(source.Data!.Tyres);
        // Taking the error here also marks it as expected; left in the log, it would fail the test
        // on disposal.
        Assert.Equal(broken ? 1 : 0, TakeLog(LogLevel.Error).Count(line => line.StartsWith("tyres :: Load Data Failed")));
        Assert.Throws<NotSupportedException>(source.SaveData);
    }

    [Fact]
    public void A_local_source_reads_the_part_that_its_file_holds()
    {
        File.WriteAllText(Path.Combine(DataFolder, "car.json"), """{ "Condition": { "Paint": 0.25, "Mechanical": 1 } }""");
        var source = new VehicleRuntimeDataSource { FilePath = "car.json" };

        source.LoadData();

        // Cleanliness is left out of the file and so reads as 0.
        VehicleConditionState condition = source.Data!.Condition;
        Assert.Equal((0.25f, 1f, 0f), (condition.Paint, condition.Mechanical, condition.Cleanliness));
    }

    [Fact]
    public void An_agent_config_builds_its_agent_and_that_agent_walks_at_the_configs_pace()
    {
        var config = new AgentConfig(BuildAgent) { Movement = new MovementSettings { MoveSpeed = 1.5f, TurnSlowdown = 1 } };

        AIAgent agent = config.Template();
        // BuildAgent gives the movement no settings, so they are handed over here, before the
        // agent enters the scene.
        agent.Owner.Get<SimpleMovement>().SetSettings(config.Movement);
        Scene.Add(agent.Owner);
        // The goal is 10 away, so the agent is still walking when measured: 1.5 a second for 2
        // seconds gives 3.
        agent.MoveTo(new Vector3(0, 0, 10));
        Seconds(2);

        Assert.Equal(3, agent.Owner.Position.Z, 0.1);
    }

    private static Agent BuildAgent()
    {
        var root = new SceneObject("Agent");
        root.Add(new SimpleMovement());
        return root.Add(new Agent { DefaultMovementType = MovementProviderType.Simple });
    }

    private sealed class Agent : AIAgent
    {
        protected override void HandleDestinationReached() { }
    }
}
