/*
 * Checks the enemy catalog on its own: the records, the separate bomb car list and the templates
 * kept by id. The constructor builds a new world and manager for each test but runs no frame, so
 * the lists begin unfilled. A test then either calls initMonster for the records or steps the
 * world once, after which the templates are there too. Lookups made before that, or for an id
 * without a record, give null.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MonsterManagerTests
{
    private readonly MonsterManager catalog;

    public MonsterManagerTests()
    {
        Log.ToStandardError = false;
        // A new world per test matters because instane is shared: the manager added next has to be
        // the one it returns.
        World.Create();
        catalog = new SceneObject("Splash object").AddComponent<MonsterManager>();
    }

    [Fact]
    public void The_catalog_fills_on_its_first_frame_not_when_created()
    {
        Assert.Same(catalog, MonsterManager.instane);
        Assert.Null(catalog.List);
        Assert.Empty(catalog.monsterObjects);

        World.Current.Step(0.02f);

        Assert.Equal(16, catalog.List.Count);
        Assert.Single(catalog.listCarBomb);
    }

    [Fact]
    public void A_second_manager_does_not_replace_the_shared_one()
    {
        new SceneObject("other").AddComponent<MonsterManager>();

        Assert.Same(catalog, MonsterManager.instane);
    }

    [Fact]
    public void List_keeps_the_catalog_order_and_the_stored_names()
    {
        catalog.initMonster();

        // The order is that of the catalog, not of the ids: 13 and 15 are absent, and index 12
        // holds id 10.
        Assert.Equal(new[] { 1, 17, 18, 2, 3, 4, 5, 6, 7, 12, 11, 9, 10, 14, 8, 16 }, catalog.List.Select(m => m.Id));
        Assert.Equal("Dry Great Golem ", catalog.List[12].Name);
        Assert.All(catalog.List, m => Assert.Equal(1, m.Level));
    }

    [Theory]
    [InlineData(MonsterManager.ID_M1_OrcWarrior, "Warrior", 10, 1, 155f, 40f, 0.8f)]
    [InlineData(MonsterManager.ID_M1_OrcWarriorAttacker, "Attacker", 10, 1, 175f, 70f, 0.8f)]
    [InlineData(MonsterManager.ID_M1_Wolf, "Wolf", 10, 1, 150f, 50f, 1.4f)]
    [InlineData(MonsterManager.ID_M2_GolemGreat, "Dry Great Golem ", 100, 3, 4500f, 150f, 0.35f)]
    [InlineData(MonsterManager.ID_M2_Boss, "Golem Boss", 600, 5, 20000f, 300f, 0.7f)]
    public void getMonster_returns_the_record_of_an_id(int id, string name, int coin, int gem, float heath, float power, float speed)
    {
        catalog.initMonster();

        var monster = catalog.getMonster(id);

        Assert.Equal((id, name, coin, gem, heath, power, speed),
            (monster.Id, monster.Name, monster.Coin, monster.Gem, monster.Heath, monster.Power, monster.Speed));
        // Repeated lookups hand out one object, so a change to a record is seen by each holder of
        // it.
        Assert.Same(monster, catalog.getMonster(id));
    }

    [Theory]
    [InlineData(MonsterManager.ID_M2_Stone)]
    [InlineData(15)]
    [InlineData(MonsterManager.ID_BOMBCAR_M1)]
    [InlineData(MonsterManager.ID_RANDOM)]
    public void getMonster_returns_nothing_for_an_id_without_a_record(int id)
    {
        catalog.initMonster();

        Assert.Null(catalog.getMonster(id));
    }

    [Fact]
    public void The_bomb_car_is_found_only_in_its_own_list()
    {
        catalog.initMonster();

        var car = catalog.getBomCar(MonsterManager.ID_BOMBCAR_M1);

        Assert.Equal(("Bomb Car 1", 500, 5, 10000f, 10000f, 0.2f), (car.Name, car.Coin, car.Gem, car.Heath, car.Power, car.Speed));
        // Neither lookup falls through to the other: getMonster gives null for the car's id, and
        // getBomCar for a warrior's.
        Assert.Null(catalog.getBomCar(MonsterManager.ID_M1_OrcWarrior));
    }

    [Fact]
    public void Lookups_before_the_first_frame_return_nothing()
    {
        Assert.Null(catalog.getMonster(1));
        Assert.Null(catalog.getBomCar(1001));
    }

    [Fact]
    public void Templates_are_stored_under_every_id_and_a_missing_one_is_an_empty_entry()
    {
        World.Current.Step(0.02f);

        // One more entry than the 16 records, since an id outside List can have a template too.
        Assert.Equal(17, catalog.monsterObjects.Count);
        Assert.DoesNotContain(MonsterManager.ID_M2_Stone, catalog.monsterObjects.Keys);
        Assert.DoesNotContain(15, catalog.monsterObjects.Keys);
        foreach (var (id, path) in MonsterManager.TemplatePaths)
            Assert.Same(Templates.Load(path), catalog.monsterObjects[id]);
        Assert.Null(catalog.getTemplate(MonsterManager.ID_M2_Stone));
    }
}
