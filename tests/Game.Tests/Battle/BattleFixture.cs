using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>An enemy that only stands where it was made and dies when told to, reporting its record.</summary>
internal sealed class StandInEnemy : Component
{
    public int id;

    /// <summary>
    /// An id that getMonster does not know is tried with getBomCar. The kill is reported before
    /// Destroy, so the manager handles it while the enemy is still there.
    /// </summary>
    public void Die()
    {
        var record = MonsterManager.instane.getMonster(id) ?? MonsterManager.instane.getBomCar(id);
        GameManager_End.instane.aEmenyKilled(record);
        Destroy(sceneObject);
    }
}

/// <summary>
/// A headless battle: the long-lived catalogs with a fresh profile in a temporary data folder, stand-in enemy
/// templates, and a battle manager with the interface widgets it talks to, plus the wall.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    /// <summary>
    /// Seconds per step, which makes 50 steps to a game second.
    /// </summary>
    public const float Frame = 0.02f;

    public readonly TempFolder folder = new();
    public SceneObject splash;
    public PlayerManager owner;
    public GooglePlayGame services;
    /// <summary>
    /// Null until StartBattle has run, like the wall and the widgets below.
    /// </summary>
    public GameManager_End manager;
    public Wall wall;
    public UiSlider stageBar;
    public UiImage stageBarColor;
    public UiText stageName, stageNumberBig, coinText, gemText, levelBarText;
    public UiImage background, coinImage, gemImage;
    public UiSlider levelBar;
    public SceneObject dialogFinish, dialogPause, dialogLevelUp;
    public DialogFinish finish;

    public PlayerObject Player => owner.player;

    public BattleFixture(int seed = 7)
    {
        Log.ToStandardError = false;
        GameContent.RegisterAll();
        World.Create();
        GameTime.timeScale = 1f;
        GameRandom.Seed(seed);
        DataFolder.Use(folder.Path);
        Settings.UseFolder(folder.Path);
        splash = new SceneObject("Splash");
        splash.AddComponent<MonsterManager>();
        splash.AddComponent<WeaponManager>();
        splash.AddComponent<WallManager>();
        splash.AddComponent<StageManager>();
        services = splash.AddComponent<GooglePlayGame>();
        owner = splash.AddComponent<PlayerManager>();
        // The catalogs fill on their first frame, as they do in the splash screen.
        World.Current.Step(Frame);
        UseStandInEnemies();
    }

    /// <summary>Adjust the profile first (stage kinds, bonuses), then bring up the battle screen.</summary>
    public BattleFixture StartBattle()
    {
        BuildInterface();
        wall = WallContent.CreateWall();
        WallContent.AttachHud(wall, Slider("WallBar"), Text("WallText"), Image("Danger"));
        var obj = new SceneObject("GameManager");
        obj.SetActive(false);
        manager = obj.AddComponent<GameManager_End>();
        manager.wall = wall.sceneObject;
        manager.background = background;
        manager.coinImage = coinImage;
        manager.gemImage = gemImage;
        FollowWithHud(manager.Session);
        manager.dialogFinish = dialogFinish;
        manager.dialogPause = dialogPause;
        manager.dialogLevelUp = dialogLevelUp;
        obj.SetActive(true);
        Step();
        return this;
    }

    // The widgets are written by the HUD components from the session, as on the battle screen.
    private void FollowWithHud(BattleSession session)
    {
        new BattleHudParts
        {
            levelBar = levelBar, levelBarText = levelBarText, coinImage = coinImage, coinText = coinText, gemImage = gemImage,
            gemText = gemText, stageName = stageName, stageBar = stageBar, stageBarColor = stageBarColor,
        }.Follow(new SceneObject("Hud").transform, session, pulseOnEarn: true, stageNumberBig);
    }

    private void BuildInterface()
    {
        stageBar = Slider("StageBar");
        for (var i = 0; i < 3; i++) new SceneObject("Part" + i, stageBar.transform);
        stageBarColor = Image("StageBarFill");
        stageBarColor.color = Color.green;
        stageName = Text("StageName");
        stageNumberBig = Text("StageNumberBig");
        background = Image("Background");
        coinImage = Image("CoinIcon");
        gemImage = Image("GemIcon");
        coinText = Text("CoinText");
        gemText = Text("GemText");
        levelBar = Slider("LevelBar");
        levelBarText = Text("LevelText");
        dialogFinish = Hidden("DialogFinish");
        finish = dialogFinish.AddComponent<DialogFinish>();
        finish.dialog = dialogFinish;
        finish.textTitle = Text("FinishTitle");
        finish.killEnemys = Text("FinishKills");
        finish.star1 = Image("Star1");
        finish.star2 = Image("Star2");
        finish.star3 = Image("Star3");
        foreach (var star in new[] { finish.star1, finish.star2, finish.star3 }) star.color = Color.black;
        dialogPause = Hidden("DialogPause");
        dialogLevelUp = Hidden("DialogLevelUp");
    }

    private static UiText Text(string name) => Widget(name).AddComponent<UiText>();

    private static UiImage Image(string name) => Widget(name).AddComponent<UiImage>();

    private static UiSlider Slider(string name) => Widget(name).AddComponent<UiSlider>();

    private static SceneObject Widget(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UiRect>();
        return obj;
    }

    /// <summary>
    /// Starts inactive, so a test can tell from the active state whether the battle has opened the
    /// dialog.
    /// </summary>
    private static SceneObject Hidden(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    // Stand-ins live under their own paths, so the real enemy templates stay as they are for other tests.
    private static void UseStandInEnemies()
    {
        var catalog = MonsterManager.instane;
        foreach (var id in MonsterManager.TemplatePaths.Keys)
        {
            var path = "Tests/StandIn/" + id;
            var kind = id;
            // The closure keeps the id of this pass, so each template builds enemies that report
            // their own kind when they die.
            Templates.Register(path, () =>
            {
                var root = new SceneObject("Enemy " + kind) { tag = "Monster" };
                root.AddComponent<SpriteRenderer>();
                root.AddComponent<StandInEnemy>().id = kind;
                return root;
            });
            catalog.monsterObjects[id] = Templates.Load(path);
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Current.Step(Frame);
    }

    public void Run(float seconds) => World.Current.Run(seconds, Frame);

    /// <summary>Steps frames until the condition holds; fails after the limit so a hang shows as a failure.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds)
    {
        // A limit of 2 s allows 100 steps. The condition is tested before each step, so one that
        // already holds costs no game time.
        var frames = (int)(limitSeconds / Frame);
        for (var i = 0; i < frames && !condition(); i++) World.Current.Step(Frame);
        Assert.True(condition(), $"condition not met within {limitSeconds} s");
    }

    public List<StandInEnemy> Enemies() =>
        SceneObject.FindAllWithTag("Monster").Select(o => o.GetComponent<StandInEnemy>()).Where(e => e != null).ToList();

    public void Dispose()
    {
        GameTime.timeScale = 1f;
        Input.Reset();
        folder.Dispose();
    }
}
