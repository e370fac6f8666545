/*
 * Fills eight fixed panels with one page of the enemy catalog and pairs each with an idling
 * picture placed in the world. Start draws the first page; the next and previous handlers then
 * move pageCurrent, always emptying the panels before filling them again. Kill counts come from
 * the player's profile and decide whether an entry shows its name and can be opened. Opening one
 * hides the page and hands the enemy's id to the showcase.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Core;
using Wallward.Game.Progression;
using Wallward.Game.Texts;

namespace Wallward.Game.Diary;

/// <summary>
/// "Diary": the enemies of the catalog eight to a page with the player's kill counts, a silhouette and "???" for
/// a kind never killed, and the showcase of a killed one.
/// </summary>
public class DiaryManager : Component
{
    public const int PerPage = 8;
    /// <summary>How tall a page picture stands, in world units.</summary>
    public const float PictureHeight = 1.3f;

    public SceneObject canvasMain;
    /// <summary>The entry frames behind the world, hidden with the page.</summary>
    public SceneObject framesRoot;
    public SceneObject panel1, panel2, panel3, panel4, panel5, panel6, panel7, panel8;
    /// <summary>World anchors of the eight pictures, where each panel's "Pos" lies on the screen.</summary>
    public SceneObject[] picturePos = new SceneObject[PerPage];
    public UiButton btnNext;
    public UiButton btnPriv;
    public UiText txtTotal;
    public int pageCurrent;
    /// <summary>
    /// Zero-based index of the last page, not a page count: 1 allows pages 0 and 1, which is 16
    /// entries.
    /// </summary>
    public int pageMax = 1;
    public List<SceneObject> listPanel = new();

    /// <summary>
    /// Copies made for the page on show, kept so that they can be destroyed on a page turn and
    /// hidden for the showcase.
    /// </summary>
    private readonly List<SceneObject> pictures = new();

    public override void Start()
    {
        // initItem reads the catalog without a null check, so a missing profile or catalog has to
        // leave for the splash screen first.
        if (PlayerManager.instane == null || MonsterManager.instane == null)
        {
            Screens.Load(ScreenNames.Splash);
            return;
        }
        initItem(pageCurrent);
        if (txtTotal != null) txtTotal.text = DiaryNumbers.Kills(TotalKills());
        if (btnPriv != null) btnPriv.interactable = false;
    }

    public override void Update()
    {
        // While the canvas is hidden for the showcase, Escape is ignored here and doesn't leave
        // for the main menu.
        if (Input.GetKeyDown(Key.Escape) && (canvasMain == null || canvasMain.activeSelf)) onBackClick();
    }

    /// <summary>Kills of every kind in the catalog's list; the bomb car is not one of them.</summary>
    public static double TotalKills()
    {
        double total = 0;
        var catalog = MonsterManager.instane;
        if (catalog == null || catalog.list == null) return 0;
        foreach (var m in catalog.list) total += KillsOf(m.id);
        return total;
    }

    public static double KillsOf(int id)
    {
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        // A missing profile, a missing kill table and a kind without an entry all read as 0, which
        // the page treats as never killed.
        return player != null && player.monsters != null && player.monsters.TryGetValue(id, out var k) ? k : 0;
    }

    /// <summary>
    /// Adds click handlers and pictures without removing earlier ones, so a page already filled
    /// must go through clearAllItem first.
    /// </summary>
    public void initItem(int page)
    {
        if (listPanel.Count == 0) listPanel.AddRange([panel1, panel2, panel3, panel4, panel5, panel6, panel7, panel8]);
        var list = MonsterManager.instane.list;
        for (int i = 0; i < PerPage; i++)
        {
            // Page 1, panel 3 gives entry 11. Past the end of the list the panel is left as it
            // was, blank after clearAllItem.
            int at = page * PerPage + i;
            if (at < list.Count) fillData(i, list[at], KillsOf(list[at].id));
        }
    }

    private void fillData(int index, MonsterObject m, double kills)
    {
        var panel = listPanel[index];
        if (panel == null) return;
        var button = panel.GetComponent<UiButton>();
        // The handler keeps the kill count read when the page was filled.
        if (button != null) button.onClick.Add(() => onGotoSenceTrainning(m.id, kills));
        AddPicture(index, m, kills);
        SetText(panel, "Name", kills == 0 ? "???" : EnemyTexts.Name(m));
        SetText(panel, "Count", DiaryNumbers.Kills(kills));
    }

    // The body alone, without the kind's behaviour: a picture that idles.
    private void AddPicture(int index, MonsterObject m, double kills)
    {
        var template = MonsterManager.instane.getTemplate(m.id);
        var at = picturePos[index];
        if (template == null || at == null) return;
        // The child with the body's name wins; the first child is only the fallback.
        var body = template.transform.childCount > 0 ? template.transform.GetChild(0) : null;
        var bodyTemplate = template.transform.Find(EnemyContentTemplate.BodyName);
        if (bodyTemplate != null) body = bodyTemplate;
        if (body == null) return;
        var copy = SceneObject.Instantiate(body.sceneObject, at.transform.position, Vector3.Zero, at.transform);
        if (copy == null) return;
        copy.transform.localPosition = Vector3.Zero;
        var anim = copy.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Play("idle");
        DiaryPicture.GrowTo(copy, DiaryPicture.ScaleToFit(template, PictureHeight, 1.3f));
        if (kills == 0) DiaryPicture.Silhouette(copy);
        pictures.Add(copy);
    }

    public void clearAllItem()
    {
        // On a page turn this runs before pageCurrent changes; without it, one click would also
        // fire the previous page's handler.
        foreach (var panel in listPanel)
        {
            if (panel == null) continue;
            var button = panel.GetComponent<UiButton>();
            if (button != null) button.onClick.Clear();
            SetText(panel, "Name", "");
            SetText(panel, "Count", "");
        }
        foreach (var p in pictures)
            if (p != null) Destroy(p);
        pictures.Clear();
    }

    public void onNextClick()
    {
        if (btnPriv != null) btnPriv.interactable = true;
        if (pageCurrent < pageMax)
        {
            clearAllItem();
            pageCurrent++;
            initItem(pageCurrent);
        }
        // Checked after the move, so arriving on the last page disables the button at once: with
        // pageMax 1, a single click from page 0 does it.
        if (pageCurrent == pageMax && btnNext != null) btnNext.interactable = false;
    }

    public void onPrivClick()
    {
        if (btnNext != null) btnNext.interactable = true;
        if (pageCurrent > 0)
        {
            clearAllItem();
            pageCurrent--;
            initItem(pageCurrent);
        }
        if (pageCurrent == 0 && btnPriv != null) btnPriv.interactable = false;
    }

    public void onBackClick() => Screens.Load(ScreenNames.MainMenu);

    public void onGotoSenceTrainning(int id, double kills)
    {
        if (kills == 0) return;
        var showcase = DiaryTrainningManager.instane;
        // Checked before anything is hidden, so without a showcase the page stays visible.
        if (showcase == null) return;
        if (canvasMain != null) canvasMain.SetActive(false);
        if (framesRoot != null) framesRoot.SetActive(false);
        // The pictures hang from world anchors, so they are switched off one by one besides the
        // canvas and frames.
        foreach (var p in pictures)
            if (p != null) p.SetActive(false);
        showcase.setEnable(id);
    }

    private static void SetText(SceneObject panel, string child, string text)
    {
        // A panel lacking the child or its text component is skipped silently.
        var t = panel.transform.Find(child);
        var label = t != null ? t.sceneObject.GetComponent<UiText>() : null;
        if (label != null) label.text = text;
    }
}
