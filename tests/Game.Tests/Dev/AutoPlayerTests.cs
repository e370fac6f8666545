/*
 * Runs whole battles through an AutoplayWorld and checks where the autoplayer holds the pointer,
 * how it behaves on an empty field and how it gets through dialogs. The constructor starts a
 * battle with a fixed seed before each test, as xunit makes a new instance for each one, and
 * Dispose closes that world afterwards. A test sets up the field, moves time on with game.Run in
 * seconds or World.Current.Step for one frame, and then reads the shared static state in Input,
 * Screens and GameManager_End.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

/// <summary>The autoplayer in a real battle: where it holds the pointer, and how it gets past the dialogs.</summary>
public sealed class AutoPlayerTests : IDisposable
{
    private readonly AutoplayWorld game = new();

    public AutoPlayerTests() => game.StartBattle(seed: 9);

    public void Dispose() => game.Dispose();

    private static void ClearEnemies()
    {
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
    }

    private static SceneObject Enemy(float x, float y)
    {
        var template = MonsterManager.instane.getTemplate(MonsterManager.ID_M1_OrcWarrior);
        return SceneObject.Instantiate(template, new Vector3(x, y, 0f));
    }

    /// <summary>
    /// Aims at the centre of the collider, not at the object's own position, so the point depends
    /// on where the enemy stands at the moment of the call.
    /// </summary>
    private static Vector2 ScreenPointOf(SceneObject enemy) =>
        Camera.main.WorldToScreenPoint(new Vector3(enemy.GetComponent<Collider>().Bounds().center, 0f));

    [Fact]
    public void It_holds_the_pointer_on_the_live_enemy_nearest_the_wall_that_is_on_screen_and_the_gun_fires()
    {
        game.Run(0.5f);
        ClearEnemies();
        Enemy(12f, 0f);                              // not on screen yet
        // This one stands closest to the wall, so it would be picked if dead enemies were not
        // passed over.
        Enemy(-1f, 1f).GetComponent<CommonMonster>().isDie = true;
        var near = Enemy(1.5f, -1f);
        Enemy(4f, 1.5f);
        var battle = GameManager_End.instane;
        World.Current.Step(AutoplayWorld.FrameTime);
        // The expected point is taken between the two steps because the enemy may move: the
        // pointer set in the second step is compared with the enemy's place after the first, and
        // the tolerance of 4 absorbs the rest.
        var expected = ScreenPointOf(near);
        World.Current.Step(AutoplayWorld.FrameTime);

        Assert.True(Input.pointerHeld);
        Assert.InRange(Vector2.Distance(expected, Input.pointerPosition), 0f, 4f);
        Assert.True(battle.mainWeaponGO.GetComponent<Gun>().isKeyDown);

        ClearEnemies();
        game.Run(0.2f);
        Assert.False(Input.pointerHeld);
    }

    [Fact]
    public void A_battle_with_nothing_to_fight_for_a_while_is_not_left_the_player_waits_for_the_next_enemies()
    {
        var first = GameManager_End.instane;
        var catalog = MonsterManager.instane.monsterObjects;
        // Without templates the battle has nothing to spawn, so the field stays empty. The keys
        // are copied first because the loop writes to the collection it walks through.
        foreach (var id in catalog.Keys.ToArray()) catalog[id] = null;
        ClearEnemies();
        game.Run(90f);
        Assert.Same(first, GameManager_End.instane);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
        Assert.False(Input.pointerHeld);
    }

    [Fact]
    public void After_a_fallen_wall_it_continues_from_the_finish_dialog_through_the_screens_between_battles_into_a_new_battle()
    {
        var first = GameManager_End.instane;
        game.Run(1f);
        // Damage far beyond the wall's health ends the battle in one blow; the dialog then appears
        // only after FinishDelay, hence the wait with a small margin.
        Wall.instane.attackWall(1e7f);
        game.Run(GameManager_End.FinishDelay + 0.2f);
        Assert.True(first.dialogFinish.activeInHierarchy);

        var visited = new List<string>();
        void Note(string name) => visited.Add(name);
        Screens.Loaded += Note;
        try
        {
            // Gives up after 40 simulated seconds. The screen name alone can't end the loop, since
            // the fallen battle is on the Gameplay screen too, so a different manager object is
            // also required.
            for (var i = 0; i < 40 && !(Screens.CurrentName == ScreenNames.Gameplay && GameManager_End.instane != null
                     && !ReferenceEquals(GameManager_End.instane, first)); i++)
                game.Run(1f);
        }
        finally { Screens.Loaded -= Note; }
        Assert.Equal(new[] { ScreenNames.End_SelectWeapone, ScreenNames.Upgrade, ScreenNames.LoadingGamePlay, ScreenNames.Gameplay }, visited);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
        var next = GameManager_End.instane;
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.Equal(1000, next.stageSelected);
        Assert.False(next.isEndGame);
        Assert.Empty(AutoplayWorld.ErrorLines());
    }

    [Theory]
    [InlineData("level-up")]
    [InlineData("pause")]
    public void It_closes_a_dialog_that_stops_the_battle_and_the_game_runs_on(string which)
    {
        var battle = GameManager_End.instane;
        game.Run(0.5f);
        var dialog = which == "pause" ? battle.dialogPause : battle.dialogLevelUp;
        if (which == "pause") battle.showDialogPause();
        else dialog.SetActive(true);
        // Half a second later the dialog must still be open, which shows that it really opened and
        // that what closes it comes later.
        game.Run(0.5f);
        Assert.True(dialog.activeInHierarchy);

        // The level-up dialog celebrates for a moment before it offers anything.
        game.Run(which == "pause" ? 2f : 4f);
        Assert.False(dialog.activeInHierarchy);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Same(battle, GameManager_End.instane);
    }
}
