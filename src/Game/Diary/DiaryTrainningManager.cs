/*
 * Shows one enemy in the diary's detail panel: setEnable opens the panel, replaces the standing
 * copy, sizes it and writes its numbers into labels looked up by name. The move buttons then act
 * on that copy through its CommonMonster. When monsterTest is set, no copy is made and the buttons
 * play animation states on that object directly. The component claims itself as a world service,
 * which is how instane finds it.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Core;
using Wallward.Game.Texts;

namespace Wallward.Game.Diary;

/// <summary>The diary's showcase: a live copy of a killed enemy standing still, its numbers, and its moves on buttons.</summary>
public class DiaryTrainningManager : Component
{
    public const float ShowcaseHeight = 3.4f;

    public static DiaryTrainningManager instane => World.Service<DiaryTrainningManager>();

    public SceneObject canvasDetail;
    [SharedOnCopy] public MonsterObject monsterObj;
    public SceneObject monster;
    public SceneObject PosMonster;
    [SharedOnCopy] public SceneObject monsterTest;

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
    }

    public override void OnDestroy()
    {
        sceneObject.World.Services.Release(this);
    }

    public override void Start()
    {
        if (monsterTest == null) return;
        var body = monsterTest.GetComponent<Monster>();
        if (body != null && body.monsterObj != null) setEnable(body.monsterObj.id);
    }

    public override void Update()
    {
        if (canvasDetail != null && canvasDetail.activeSelf && Input.GetKeyDown(Key.Escape)) onBackClick();
    }

    /// <summary>
    /// Opens the panel for an enemy id. The previous copy is destroyed first, so at most one stands
    /// at PosMonster; after a failed lookup monster stays null and the move buttons do nothing.
    /// </summary>
    public void setEnable(int id)
    {
        if (canvasDetail != null) canvasDetail.SetActive(true);
        if (monster != null) Destroy(monster);
        monster = null;
        if (monsterTest != null) return;
        var catalog = MonsterManager.instane;
        if (catalog == null)
        {
            Screens.Load(ScreenNames.Splash);
            return;
        }
        monsterObj = catalog.list.FirstOrDefault(m => m.id == id);
        var template = catalog.getTemplate(id);
        if (monsterObj == null || template == null)
        {
            Log.Warn($"diary: no record or template for enemy {id}; no showcase");
            return;
        }
        var kind = template.GetComponent<Monster>();
        // The copy is created standing: its template may not walk while it is copied.
        if (kind != null) kind.canMove = false;
        try
        {
            monster = SceneObject.Instantiate(template, PosMonster != null ? PosMonster.transform.position : Vector3.Zero, Vector3.Zero);
        }
        finally
        {
            // In a finally, so that a failing copy cannot leave the shared template frozen; the
            // flag becomes true whatever it was before.
            if (kind != null) kind.canMove = true;
        }
        if (monster == null) return;
        monster.tag = "Untagged";
        // The hit box height sets the scale: 1.1 tall gives 3.4 / 1.1 = 3.09, capped at 2.6, while
        // 3 tall gives 1.13.
        float s = DiaryPicture.ScaleToFit(template, ShowcaseHeight, 2.6f);
        monster.transform.localScale = new Vector3(s, s, 1f);
        fillData();
    }

    private void fillData()
    {
        if (canvasDetail == null || monsterObj == null) return;
        SetText("Name", EnemyTexts.Name(monsterObj));
        SetText("TextCoin", Tr.Format("diary.coins", NumberText.Whole(monsterObj.coin)));
        SetText("TextPower", Tr.Format("diary.power", NumberText.Whole(monsterObj.power)));
        SetText("TextHealth", Tr.Format("diary.health", NumberText.Whole(monsterObj.heath)));
    }

    /// <summary>
    /// The names must match the nodes ScreenDiary builds under the detail panel; one that is not
    /// found, or has no UiText, is skipped without a message.
    /// </summary>
    private void SetText(string name, string text)
    {
        var found = FindIn(canvasDetail.transform, name);
        var label = found != null ? found.sceneObject.GetComponent<UiText>() : null;
        if (label != null) label.text = text;
    }

    /// <summary>
    /// Searches depth first, t itself included, so the first match in child order wins; null when
    /// no node has the name.
    /// </summary>
    private static Transform FindIn(Transform t, string name)
    {
        if (t.sceneObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindIn(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    public void onAttack1Click() => Play(c => c.onAttack1(), "attack");
    public void onAttack2Click() => Play(c => c.onAttack2(), "attack2");
    public void onDieClick() => Play(c => c.onDie(), "die");
    public void onWalkClick() => Play(c => c.onWalk(), "walk");
    public void onIdleClick() => Play(c => c.onIdle(), "idle");

    private void Play(Action<CommonMonster> move, string state)
    {
        if (monsterTest != null)
        {
            var player = monsterTest.GetComponentInChildren<AnimationPlayer>();
            if (player != null) player.Play(state);
            return;
        }
        var flags = monster != null ? monster.GetComponent<CommonMonster>() : null;
        if (flags != null) move(flags);
    }

    /// <summary>
    /// Removes the copy only; canvasDetail stays as it is.
    /// </summary>
    public void setDisable()
    {
        if (monster != null) Destroy(monster);
        monster = null;
    }

    /// <summary>
    /// Loads the diary screen again, whose build leaves the detail panel hidden.
    /// </summary>
    public void onBackClick() => Screens.Load(ScreenNames.Diary);
}
