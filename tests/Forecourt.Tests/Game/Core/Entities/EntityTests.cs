/*
 * Covers how static definitions are looked up and how a spawner turns runtime data into a bound
 * scene object. Spawner places an EntitySpawner whose provider knows only the id "thing", and its
 * fitOut argument decides which components the made object carries, so a test can leave out the
 * binder.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.StaticData;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Spare.Core;

namespace Forecourt.Tests.Game.Core.Entities;

public class EntityTests : GameTest
{
    /// <summary>
    /// The exact class is part of the key: two classes may share the id "x", and asking for their
    /// base class finds neither.
    /// </summary>
    [Fact]
    public void Definitions_are_keyed_by_class_and_id()
    {
        var set = new StaticDataSet();
        set.Add(new EngineStaticDataSO { Id = "x" });
        set.Add(new TyresStaticDataSO { Id = "x" });

        Assert.NotNull(set.Get<TyresStaticDataSO>("x"));
        Assert.Null(set.Get<StaticDataSO>("x"));
        Assert.Equal(
            "Duplicate static data detected: EngineStaticDataSO with Id 'x'",
            Assert.Throws<InvalidOperationException>(() => set.Add(new EngineStaticDataSO { Id = "x" })).Message);
    }

    /// <summary>
    /// The null part is passed over, and the second EngineRuntimeData replaces the first. A second
    /// Bind keeps the first entity and logs a warning instead of throwing.
    /// </summary>
    [Fact]
    public void A_spawn_keeps_the_later_part_of_a_class_and_binds_only_once()
    {
        var later = new EngineRuntimeData();
        EntitySpawner spawner = Spawner(root => root.Add(new EntityBinder()));

        var (entity, made) =
            spawner.Spawn(new(7, "thing", [new EngineRuntimeData(), null, later]), default, Quaternion.Identity)!;
        made.Get<EntityBinder>().Bind(new RuntimeEntity(8, "other"));

        Assert.Same(later, entity.Get<EngineRuntimeData>());
        Assert.Same(entity, made.Get<EntityBinder>().Entity);
        Assert.Equal(["[EntityBinder] Already bound"], TakeLog(LogLevel.Warning));
    }

    [Theory]
    [InlineData("thing", "Spawned prefab is missing EntityBinder")]
    [InlineData("other", "No prefab found for DefinitionId: other")]
    public void A_failed_spawn_leaves_nothing_behind(string id, string error)
    {
        Assert.Null(Spawner(_ => { }).Spawn(new(7, id, []), default, Quaternion.Identity));
        // Lets frames pass before the check, so that an object whose removal takes effect late is
        // not counted as left behind.
        Frames();

        Assert.DoesNotContain(Scene.Roots, root => root.Name == "Thing");
        Assert.Equal([$"[EntitySpawner] {error}"], TakeLog(LogLevel.Error));
    }

    /// <summary>
    /// The null in front of the real provider makes each lookup pass an empty slot.
    /// </summary>
    private static EntitySpawner Spawner(Action<SceneObject> fitOut) => Place(new EntitySpawner
    {
        PrefabProviderBehaviour = new CompositePrefabProvider { Providers = [null, new ThingProvider(fitOut)] },
    });

    private sealed class ThingProvider(Action<SceneObject> fitOut) : PrefabProviderBase
    {
        /// <summary>
        /// Hands out the method, not an object, so fitOut runs anew whenever the template is built.
        /// </summary>
        public override Template<SceneObject>? ResolvePrefab(string definitionId) => definitionId == "thing" ? Thing : null;

        private SceneObject Thing()
        {
            var root = new SceneObject("Thing");
            fitOut(root);
            return root;
        }
    }
}
