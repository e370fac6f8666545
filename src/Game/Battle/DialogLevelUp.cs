using System.Collections;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Dev;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

/// <summary>
/// The level-up dialog of the battle: a short celebration while the battle goes on, then the game stops and up to
/// three permanent bonus tracks are offered in random order; one is chosen for good. With every track at its
/// maximum the shell game of <c>DialogLevelUp.Boxes.cs</c> takes the offers' place.
/// </summary>
public partial class DialogLevelUp : Component
{
    public const float CelebrationSeconds = 1.5f;
    public const float PanelSettleSeconds = 0.5f;
    public const string SlotTitle = "SlotTitle";
    public const string SlotDes = "SlotDes";
    public const string SlotStatus = "SlotStatus";
    public const string SlotIcon = "SlotIcon";

    public SceneObject dialog;
    public UiImage panel;
    public PlayerManager playerManager;
    public SceneObject slot1;
    public SceneObject slot2;
    public SceneObject slot3;
    public List<LevelUpClass> listLevel = new();
    public SceneObject effectLevelU;
    public SceneObject panelBonus;
    public Box[] boxs = new Box[BoxCount];
    [SharedOnCopy] public string boxClose = UiKit.Sprites + "box_closed";
    [SharedOnCopy] public string boxNormal = UiKit.Sprites + "box_normal";
    [SharedOnCopy] public string boxRick = UiKit.Sprites + "box_rick";
    [SharedOnCopy] public string boxSRick = UiKit.Sprites + "box_srick";
    public SoundSource audio_switch;
    public bool isOpenBox;

    /// <summary>The dialog's shown part (dim, panel, ribbon): hidden during the celebration.</summary>
    public SceneObject panelRoot;
    /// <summary>The line over the offers, hidden when the boxes take their place.</summary>
    public SceneObject offerHint;
    /// <summary>The big "LEVEL UP!" of the celebration; it pops in on real time.</summary>
    public SceneObject celebration;

    /// <summary>Offers are on screen and waiting for a choice.</summary>
    public bool IsChoosing => panelRoot != null && panelRoot.activeInHierarchy && ShownSlots() > 0 && !IsBonusShown;

    public override void OnEnable()
    {
        audio_switch = sceneObject.GetComponent<SoundSource>();
        SoundMixer.MuteAll();
        PlayEffect();
        PopCelebration();
        // One paid box per opening: a second shell game in the same battle must accept its tap again.
        isOpenBox = false;
        boxesReady = false;
        StartRoutine(pauseGame());
    }

    private void PlayEffect()
    {
        if (effectLevelU == null) return;
        effectLevelU.SetActive(true);
        var sound = effectLevelU.GetComponent<SoundSource>();
        if (sound != null)
        {
            sound.mute = false;
            sound.Play();
        }
        var particles = effectLevelU.GetComponentInChildren<ParticleEmitter>();
        if (particles != null) particles.Play();
    }

    private void PopCelebration()
    {
        if (celebration == null) return;
        var snapshot = new UiScaleSnapshot(celebration);
        snapshot.Apply(0.3f);
        Tween.Float(celebration, 0f, 1f, 0.45f, t => snapshot.Apply(0.3f + 0.7f * Easing.Evaluate(Ease.OutBack, t)))
            .SetRealTime()
            .OnComplete(() => snapshot.Apply(1f));
    }

    public IEnumerator pauseGame()
    {
        yield return new WaitSeconds(CelebrationSeconds);
        showPanel();
        yield return new WaitSeconds(PanelSettleSeconds);
        GameTime.timeScale = IsBonusShown ? BoxGameTimeScale : 0f;
    }

    public void showPanel()
    {
        if (panelRoot != null) panelRoot.SetActive(true);
        var popup = panelRoot != null ? panelRoot.GetComponent<PopupAnimator>() : null;
        if (popup != null) popup.Play(PopupAnimator.DialogShow);
        playerManager = PlayerManager.instane;
        var player = playerManager != null ? playerManager.player : null;
        if (player == null)
        {
            // Without a profile there is nothing to offer; the dialog must not hold the game.
            Log.Warn("level-up without a profile: the dialog closes");
            Close();
            return;
        }
        StartBonusTracks.ApplyTo(player);
        listLevel = LevelUpUnlock.getListLevelUpUnlock(player);
        Shuffle();
        var n = Math.Min(listLevel.Count, 3);
        if (offerHint != null) offerHint.SetActive(n > 0);
        if (n == 0)
        {
            Log.Info($"level-up to level {player.level_player}: every bonus track is at its best; the box game");
            if (panelBonus != null) panelBonus.SetActive(true);
            StartRoutine(bonus());
            return;
        }
        var slots = Slots();
        for (var i = 0; i < n; i++) FillSlot(slots[i], listLevel[i], player);
        Log.Info($"level-up to level {player.level_player}: offers {string.Join(", ", listLevel.Take(n).Select(o => $"\"{o.Des}\""))}");
    }

    private static void FillSlot(SceneObject slot, LevelUpClass offer, PlayerObject player)
    {
        if (slot == null) return;
        slot.SetActive(true);
        SetText(slot, SlotDes, offer.Des);
        SetText(slot, SlotTitle, offer.Title);
        SetText(slot, SlotStatus, LevelOf(player, offer.Id) + " / " + offer.Lv_max);
        var icon = slot.transform.FindDeep(SlotIcon);
        var image = icon != null ? icon.sceneObject.GetComponent<UiImage>() : null;
        if (image != null) image.sprite = IconOf(offer.Id);
    }

    private static void SetText(SceneObject slot, string child, string value)
    {
        var t = slot.transform.FindDeep(child);
        var text = t != null ? t.sceneObject.GetComponent<UiText>() : null;
        if (text != null) text.text = value;
    }

    /// <summary>Fisher-Yates over the offers, each position drawn from the rest of the list.</summary>
    public void Shuffle()
    {
        for (var k = 0; k < listLevel.Count; k++)
        {
            var j = GameRandom.IntExclusive(k, listLevel.Count);
            (listLevel[k], listLevel[j]) = (listLevel[j], listLevel[k]);
        }
    }

    /// <summary>Raises the track offered in slot 0, 1 or 2 by one level, for good, and closes the dialog.</summary>
    public void onSlotClick(int Slot)
    {
        if (listLevel == null || Slot < 0 || Slot >= Math.Min(listLevel.Count, 3)) return;
        var slot = Slots()[Slot];
        if (slot == null || !slot.activeSelf) return;
        var player = playerManager != null ? playerManager.player : null;
        if (player == null) return;
        var id = listLevel[Slot].Id;
        GameTime.timeScale = 1f;
        var level = RaiseTrack(player, id);
        ApplyInBattle(id, level);
        playerManager.Save();
        Close();
    }

    /// <summary>Adds one level to the profile field of a track; returns the new level.</summary>
    public static int RaiseTrack(PlayerObject player, int id)
    {
        switch (id)
        {
            case LevelUpUnlock.TypeLV_Wall_Regen: return ++player.LV_Wall_Regen;
            case LevelUpUnlock.TypeLV_Monster_Coin: return ++player.LV_Monster_Coin;
            case LevelUpUnlock.TypeLV_Weapon_Ammo: return ++player.LV_Weapon_Ammo;
            case LevelUpUnlock.TypeLV_Player_XP: return ++player.LV_Player_XP;
            case LevelUpUnlock.TypeLV_Skill_Start: return ++player.LV_Skill_Start;
            case LevelUpUnlock.TypeLV_Skill_Value: return ++player.LV_Skill_Value;
            case LevelUpUnlock.TypeLV_Skill_LiveTIme: return ++player.LV_Skill_Livetime;
            case LevelUpUnlock.TypeLV_Coin_Start: return ++player.LV_Coin_Start;
            case LevelUpUnlock.TypeLV_Wall_Healh: return ++player.LV_Wall_Health;
            default:
                Log.Warn($"no bonus track {id}");
                return 0;
        }
    }

    public static int LevelOf(PlayerObject player, int id) => id switch
    {
        LevelUpUnlock.TypeLV_Wall_Regen => player.LV_Wall_Regen,
        LevelUpUnlock.TypeLV_Monster_Coin => player.LV_Monster_Coin,
        LevelUpUnlock.TypeLV_Weapon_Ammo => player.LV_Weapon_Ammo,
        LevelUpUnlock.TypeLV_Player_XP => player.LV_Player_XP,
        LevelUpUnlock.TypeLV_Skill_Start => player.LV_Skill_Start,
        LevelUpUnlock.TypeLV_Skill_Value => player.LV_Skill_Value,
        LevelUpUnlock.TypeLV_Skill_LiveTIme => player.LV_Skill_Livetime,
        LevelUpUnlock.TypeLV_Coin_Start => player.LV_Coin_Start,
        LevelUpUnlock.TypeLV_Wall_Healh => player.LV_Wall_Health,
        _ => 0,
    };

    // The tracks that act in the running battle take effect at once; the others wait for the next battle.
    private static void ApplyInBattle(int id, int level)
    {
        var wall = Wall.instane;
        switch (id)
        {
            case LevelUpUnlock.TypeLV_Wall_Regen:
                if (wall != null) wall.setLevelRegenHeal(level);
                break;
            case LevelUpUnlock.TypeLV_Wall_Healh:
                if (wall != null) wall.addHeathLevelUp();
                break;
            case LevelUpUnlock.TypeLV_Skill_LiveTIme:
                var gauge = SkillGauge();
                if (gauge != null) gauge.setLiveTime(level);
                else Log.Once("levelup-no-gauge", "no skill gauge in this battle: the skill time bonus waits for the next battle");
                break;
        }
    }

    // The running battle of either mode: a classic battle has its gauge too.
    private static ISkillLiveTime SkillGauge()
    {
        var battle = BattleManagers.Current as BattleManagerBase;
        var zone = battle != null ? battle.skillZone : null;
        return zone != null ? zone.GetComponent<ISkillLiveTime>() : null;
    }

    private static string IconOf(int id) => id switch
    {
        LevelUpUnlock.TypeLV_Coin_Start or LevelUpUnlock.TypeLV_Monster_Coin => UiKit.Sprites + "icon_coin",
        LevelUpUnlock.TypeLV_Wall_Regen => UiKit.Sprites + "icon_plus",
        LevelUpUnlock.TypeLV_Wall_Healh => "Sprites/Wall/wall_lv2",
        LevelUpUnlock.TypeLV_Weapon_Ammo => UiKit.Sprites + "icon_upgrade",
        LevelUpUnlock.TypeLV_Player_XP => UiKit.Sprites + "star_filled",
        _ => UiKit.Sprites + "icon_skill",
    };

    private SceneObject[] Slots() => new[] { slot1, slot2, slot3 };

    private int ShownSlots()
    {
        var n = 0;
        foreach (var s in Slots())
            if (s != null && s.activeSelf) n++;
        return n;
    }

    /// <summary>Hides the dialog; its disabling unmutes the sound and puts every part away.</summary>
    private void Close()
    {
        var root = dialog != null ? dialog : sceneObject;
        root.SetActive(false);
    }

    public override void OnDisable()
    {
        SoundMixer.UnmuteAll();
        foreach (var s in Slots())
            if (s != null && s.activeSelf) s.SetActive(false);
        if (panelBonus != null && panelBonus.activeSelf) panelBonus.SetActive(false);
        if (panelRoot != null && panelRoot.activeSelf) panelRoot.SetActive(false);
        ResetBoxes();
    }
}
