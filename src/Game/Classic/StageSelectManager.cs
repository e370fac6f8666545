/*
 * Ties each tile of the stage selection screen to a classic stage and sends the player on to the
 * upgrade hub. Awake pairs tiles with stage ids, so the tile list must be filled before it runs;
 * Start then reads the player's stage records to set stars, locks and clicks. A click stores the
 * stage id in Settings, where the classic battle later reads it, and loads the hub in the
 * background.
 */
using System.Collections;
using Wallward.Engine;
using Wallward.Game.Stages;
using Wallward.Game.Core;
using Wallward.Game.Progression;
using Wallward.Game.Texts;

namespace Wallward.Game.Classic;

/// <summary>
/// "StageSelect": the 21 stages of each classic map as tiles with their stars and locks. A tile stores its stage
/// under "StageSelected" and opens the upgrade hub, from which the classic battle starts.
/// </summary>
public class StageSelectManager : Component
{
    /// <summary>
    /// Two maps of 21 stages each.
    /// </summary>
    public const int TileCount = 42;

    /// <summary>A tile and the stage it stands for.</summary>
    public class StatgeItem
    {
        public int id;
        public SceneObject item;

        public StatgeItem(int id, SceneObject item)
        {
            this.id = id;
            this.item = item;
        }

        public int Id { get => id; set => id = value; }
        public SceneObject Item { get => item; set => item = value; }
    }

    [SharedOnCopy] public StatgeItem[] stagesItem = new StatgeItem[TileCount];
    public UiText textUpgradeButton;
    public string bgStageDisable;
    public string spriteStar0, spriteStar1, spriteStar2, spriteStar3;
    /// <summary>The 42 tiles in map order: the forest's twenty and its boss, then the dry map's.</summary>
    public List<SceneObject> tiles = new();

    public override void Awake()
    {
        // Without a player manager there is no profile to show, so the splash screen is loaded and
        // the tiles stay unbound.
        if (PlayerManager.instane == null)
        {
            Screens.Load(ScreenNames.Splash);
            return;
        }
        initList();
    }

    /// <summary>Every tile stands for its classic stage: 101 to 121 for the forest, 201 to 221 for the dry map.</summary>
    public void initList()
    {
        // Fewer tiles than TileCount leave the remaining entries null, and Start skips those.
        for (int i = 0; i < TileCount && i < tiles.Count; i++)
            stagesItem[i] = new StatgeItem(TileStageId(i), tiles[i]);
    }

    /// <summary>
    /// Index 0 gives 101 and 20 gives 121, the first map's boss; 21 gives 201 and 41 gives 221.
    /// </summary>
    public static int TileStageId(int index) => index < 21 ? 101 + index : 201 + index - 21;

    public override void Start()
    {
        var stages = PlayerManager.instane != null && PlayerManager.instane.player != null ? PlayerManager.instane.player.stages : null;
        if (stages == null) return;
        foreach (var element in stagesItem)
        {
            if (element == null || element.item == null) continue;
            stages.TryGetValue(element.id, out var record);
            SetUpTile(element, record);
        }
    }

    private void SetUpTile(StatgeItem element, StageObject record)
    {
        var button = element.item.GetComponent<UiButton>();
        // A stage without a record counts as locked and shows no stars.
        bool locked = record == null || record.locked;
        if (button != null)
        {
            if (locked) button.interactable = false;
            else
            {
                // The id is copied so the click keeps the value from set-up, even if the element's
                // id is changed later.
                int id = element.id;
                button.onClick.Add(() => setStageSelected(id));
            }
        }
        for (int i = 0; i < element.item.transform.childCount; i++)
        {
            var child = element.item.transform.GetChild(i).sceneObject;
            // The children are told apart by the names the screen builder gives them; others, such
            // as the number, are left alone.
            if (child.name == "Image")
            {
                var image = child.GetComponent<UiImage>();
                if (image != null) image.sprite = StarSprite(record != null ? record.star : 0);
            }
            else if (child.name == "lock")
            {
                var image = child.GetComponent<UiImage>();
                if (image != null) image.enabled = locked;
            }
        }
    }

    /// <summary>
    /// Any count outside 1 to 3 shows the zero-star picture.
    /// </summary>
    public string StarSprite(int star) => star switch
    {
        1 => spriteStar1,
        2 => spriteStar2,
        3 => spriteStar3,
        _ => spriteStar0,
    };

    public void setStageSelected(int id)
    {
        // The choice is stored before the load starts, since the battle picks its stage from this
        // key and falls back to 1 when it is unset.
        Settings.SetInt(GameManager.StageSelectedKey, id);
        StartNextActivity();
    }

    public void StartNextActivity()
    {
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        StartRoutine(loadNext());
    }

    /// <summary>
    /// Shows the loading text, then waits a frame at a time until the hub is loaded; if no load was
    /// started, it ends at once.
    /// </summary>
    public IEnumerator loadNext()
    {
        if (textUpgradeButton != null) textUpgradeButton.text = Tr.Get("loading.progress");
        var load = Screens.LoadInBackground(ScreenNames.Upgrade);
        while (load != null && !load.isDone) yield return null;
    }

    /// <summary>
    /// Goes to the hub without a tile, so the stored stage and the previous-screen setting stay as
    /// they were.
    /// </summary>
    public void onStartUpgradeClick() => StartRoutine(loadNext());

    public void onBackClick() => Screens.Load(ScreenNames.MainMenu);

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) onBackClick();
    }
}
