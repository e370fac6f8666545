using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Core;
using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>
/// The shell game that replaces the offers once every track is at its maximum: eight boxes, one rich and one super
/// rich, shown open, closed, shuffled with twenty swaps, and the first box tapped pays its coins plus 1000.
/// </summary>
public partial class DialogLevelUp
{
    public const int BoxCount = 8;
    public const float BoxGameTimeScale = 0.1f;
    public const string BonusTextPath = "Prefads/Mice/BonusText";
    public const string BonusTextState = "BonusText";
    public const int ClosingBonus = 1000;

    /// <summary>One box of the shell game: its picture (with a button) and what it holds.</summary>
    public struct Box
    {
        public const int TYPE_NORMAL = 0;
        public const int TYPE_RICK = 1;
        public const int TYPE_SRICK = 2;

        public UiImage img;
        public int type;
    }

    /// <summary>The places a box at each place may swap with: its pair partner and the boxes of the neighbouring pairs.</summary>
    public static readonly int[][] Neighbours =
    {
        new[] { 1, 2, 3 },
        new[] { 0, 2, 3 },
        new[] { 0, 1, 3, 4, 5 },
        new[] { 0, 1, 2, 4, 5 },
        new[] { 3, 2, 5, 6, 7 },
        new[] { 3, 2, 4, 6, 7 },
        new[] { 7, 4, 5 },
        new[] { 4, 5, 6 },
    };

    /// <summary>The swaps of one shell game: count and seconds each, fast and faster.</summary>
    public static readonly (int count, float seconds)[] SwapPlan = { (5, 0.03f), (5, 0.02f), (6, 0.015f), (4, 0.01f) };

    /// <summary>Where each place sits on the panel; a box moved to a place glides to these.</summary>
    public Vector2[] placePositions = new Vector2[BoxCount];

    private bool boxesReady;
    private int rich = -1;
    private int superRich = -1;
    private readonly UiScaleSnapshot[] grown = new UiScaleSnapshot[BoxCount];

    public bool IsBonusShown => panelBonus != null && panelBonus.activeInHierarchy;

    /// <summary>The shuffle is over and a tap is awaited (and none paid yet).</summary>
    public bool IsWaitingForBox => IsBonusShown && boxesReady && !isOpenBox;

    /// <summary>The places of the rich and super-rich boxes drawn by the last shell game.</summary>
    public (int rich, int superRich) Draw => (rich, superRich);

    protected override void OnCopied()
    {
        boxesReady = false;
        Array.Clear(grown);
    }

    // The boxes' pictures sit inside a value type, which a copy does not re-point: they are found again by name
    // ("Box0" to "Box7" under the bonus panel) before the first shell game, when each still stands at its place.
    public override void Awake() => RebindBoxes();

    private void RebindBoxes()
    {
        if (panelBonus == null) return;
        for (var p = 0; p < BoxCount; p++)
        {
            var t = panelBonus.transform.Find("Box" + p);
            var img = t != null ? t.sceneObject.GetComponent<UiImage>() : null;
            if (img != null) boxs[p].img = img;
        }
    }

    public IEnumerator bonus()
    {
        boxesReady = false;
        rich = GameRandom.IntExclusive(0, BoxCount);
        superRich = GameRandom.IntExclusive(0, BoxCount);
        for (var i = 0; i < 10 && superRich == rich; i++) superRich = GameRandom.IntExclusive(0, BoxCount);
        yield return new WaitSeconds(0.6f);
        OpenAll();
        yield return new WaitSeconds(0.2f);
        for (var p = 0; p < BoxCount; p++) Look(p, boxClose);
        yield return new WaitSeconds(0.2f);
        foreach (var (count, seconds) in SwapPlan)
            for (var i = 0; i < count; i++)
            {
                switcher(seconds);
                yield return new WaitSeconds(seconds);
            }
        SettleAll();
        boxesReady = true;
        GameTime.timeScale = 0f;
    }

    // Rich wins where the two draws still coincide, so that box is only rich.
    private void OpenAll()
    {
        for (var p = 0; p < BoxCount; p++)
        {
            var type = p == rich ? Box.TYPE_RICK : p == superRich ? Box.TYPE_SRICK : Box.TYPE_NORMAL;
            boxs[p].type = type;
            Look(p, OpenLook(type));
        }
    }

    private string OpenLook(int type) => type switch
    {
        Box.TYPE_SRICK => boxSRick,
        Box.TYPE_RICK => boxRick,
        _ => boxNormal,
    };

    public static int Payout(int type) => type switch
    {
        Box.TYPE_SRICK => Common.BOX_BONUS_DIALOGLEVEL_SRICK,
        Box.TYPE_RICK => Common.BOX_BONUS_DIALOGLEVEL_RICK,
        _ => Common.BOX_BONUS_DIALOGLEVEL_NORMAL,
    };

    /// <summary>"+500 " for a normal box, "+1000     " and "+2000     " for the rich ones (room for the coin).</summary>
    public static string BonusText(int type) =>
        "+" + Payout(type) + (type == Box.TYPE_RICK || type == Box.TYPE_SRICK ? "     " : " ");

    private void Look(int place, string sprite)
    {
        var img = boxs[place].img;
        if (img != null) img.sprite = sprite;
    }

    /// <summary>One random swap of two neighbouring places.</summary>
    public void switcher(float time)
    {
        playAudioButtonSwitch();
        var from = GameRandom.IntExclusive(0, BoxCount);
        var options = Neighbours[from];
        var to = options[GameRandom.IntExclusive(0, options.Length)];
        switchBox(time, from, to, placePositions[from], placePositions[to]);
    }

    /// <summary>
    /// The box at <paramref name="indexForm"/> glides to <paramref name="vTo"/> and the other to
    /// <paramref name="vForm"/>; their entries change places at once, so entry p is always the box at place p.
    /// </summary>
    public void switchBox(float time, int indexForm, int indexTo, Vector2 vForm, Vector2 vTo)
    {
        Glide(boxs[indexForm].img, vTo, time);
        Glide(boxs[indexTo].img, vForm, time);
        (boxs[indexForm], boxs[indexTo]) = (boxs[indexTo], boxs[indexForm]);
    }

    private static void Glide(UiImage img, Vector2 to, float time)
    {
        var rect = img != null ? img.GetComponent<UiRect>() : null;
        if (rect == null) return;
        var from = rect.anchoredPosition;
        Tween.Float(img.sceneObject, 0f, 1f, time, t => rect.anchoredPosition = Vector2.Lerp(from, to, t))
            .OnComplete(() => rect.anchoredPosition = to);
    }

    // Each box rests exactly on its place once the shuffle ends, whatever the last frame's tweens reached.
    private void SettleAll()
    {
        for (var p = 0; p < BoxCount; p++)
        {
            var rect = boxs[p].img != null ? boxs[p].img.GetComponent<UiRect>() : null;
            if (rect != null) rect.anchoredPosition = placePositions[p];
        }
    }

    public void playAudioButtonSwitch()
    {
        if (audio_switch == null) return;
        if (audio_switch.mute) audio_switch.mute = false;
        audio_switch.Play();
    }

    /// <summary>
    /// A box's own button: pays that box, wherever the shuffle left it, once the shuffle is over. The button follows
    /// its box, so the action is bound once and never piles up over later shell games.
    /// </summary>
    public void onBoxClick(UiImage box)
    {
        if (!boxesReady || box == null) return;
        var place = Array.FindIndex(boxs, b => b.img == box);
        if (place >= 0) onSelected(boxs[place]);
    }

    /// <summary>Pays the first box tapped; any later tap of this opening does nothing.</summary>
    public void onSelected(Box box)
    {
        if (isOpenBox) return;
        isOpenBox = true;
        GameTime.timeScale = BoxGameTimeScale;
        Grow(box.img);
        if (box.img != null) box.img.sprite = OpenLook(box.type);
        var amount = Payout(box.type);
        var text = BonusText(box.type);
        var shown = ShowBonusText(box.img, text);
        var battle = BattleManagers.Current;
        if (battle != null)
        {
            battle.addCoin(amount);
            var owner = PlayerManager.instane;
            if (owner != null) owner.Save();
        }
        StartRoutine(resumeGame(shown));
    }

    private void Grow(UiImage img)
    {
        if (img == null) return;
        var index = Array.FindIndex(boxs, b => b.img == img);
        var snapshot = new UiScaleSnapshot(img.sceneObject);
        if (index >= 0) grown[index] = snapshot;
        Tween.Float(img.sceneObject, 1f, 1.5f, 0.1f, snapshot.Apply);
    }

    private static SceneObject ShowBonusText(UiImage box, string text)
    {
        var template = Templates.Load(BonusTextPath);
        if (box == null || template == null)
        {
            Log.Once("levelup-bonustext", $"no bonus text template '{BonusTextPath}'");
            return null;
        }
        var parent = box.transform.parent;
        var copy = SceneObject.Instantiate(template, parent);
        var rect = copy.GetComponent<UiRect>();
        var boxRect = box.GetComponent<UiRect>();
        if (rect != null && boxRect != null) rect.anchoredPosition = boxRect.anchoredPosition;
        var label = copy.GetComponentInChildren<UiText>();
        if (label != null) label.text = text;
        var motion = copy.GetComponent<BonusTextMotion>();
        if (motion != null) motion.Play(BonusTextState);
        return copy;
    }

    public IEnumerator resumeGame(SceneObject bonusText)
    {
        yield return new WaitSeconds(0.3f);
        GameTime.timeScale = 1f;
        if (bonusText != null) SceneObject.Destroy(bonusText);
        SoundMixer.MuteAll();
        var battle = BattleManagers.Current;
        if (battle != null) battle.addCoin(ClosingBonus);
        Close();
    }

    /// <summary>Closed boxes back at their places and their size, ready for the next shell game.</summary>
    private void ResetBoxes()
    {
        boxesReady = false;
        for (var p = 0; p < BoxCount; p++)
        {
            if (grown[p] != null) grown[p].Apply(1f);
            grown[p] = null;
            Look(p, boxClose);
        }
        SettleAll();
    }
}
