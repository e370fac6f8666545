using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Options;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    public const string ButtonPause = "ButtonPause";
    public const string ButtonSkill = "Skill";
    public const string ButtonMainWeapon = "ButtonMainWeapon";
    public const string ButtonTower1 = "ButtonTower1";
    public const string ButtonTower2 = "ButtonTower2";
    public const string AmmoBarName = "AmmoBar";

    /// <summary>Top left the level and the purse, top centre the stage, top right pause, bottom left the skill, the intro text in the middle.</summary>
    private static void BuildHud(Transform ui, GameManager_End m)
    {
        var top = BattleHudParts.Build(ui, Tr.Format("finish.stage", 1));
        (m.coinImage, m.gemImage) = (top.coinImage, top.gemImage);

        var pause = UiKit.RoundButton(ui, ButtonPause, UiKit.RoundBlue, UiKit.Sprites + "icon_pause", UiRect.TopRight, new Vector2(-20, 14), 84f);
        pause.onClick.Add(m, g => g.showDialogPause());
        pause.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        UiWorldAnchor.On(pause.sceneObject);
        PadShortcut.Bind(pause, () => KeyBindings.Controller.Get(BindAction.Pause));

        BuildSkillZone(ui, m);

        var intro = UiKit.Text(ui, "StageNumberBig", "0", 120f, UiRect.Center, new Vector2(0, -70), new Vector2(1000, 170));
        intro.color = Color.FromHex("#ffe9a8");
        intro.sceneObject.SetActive(false);
        top.Follow(ui, m.Session, pulseOnEarn: true, intro);
    }

    private static void BuildSkillZone(Transform ui, GameManager_End m)
    {
        var (zone, gauge, skill) = BuildSkillGauge(ui);
        gauge.battle = m;
        gauge.Follow(m.Session.skill);
        // The skill tutorial panel closes when the player uses the button it points at.
        skill.onClick.Add(m, g => g.DestroyAHelper(g.helper_skill));
        m.skillZone = zone;
        Keys(m).skill = skill;
    }

    /// <summary>The round gauge at the bottom left with its glow and its button, which releases the skill.</summary>
    private static (SceneObject zone, SkillCircleControler gauge, UiButton skill) BuildSkillGauge(Transform ui)
    {
        var zone = UiKit.Node(ui, "SkillZone", UiRect.BottomLeft, new Vector2(176, -14), new Vector2(140, 140));
        var glow = UiKit.Image(zone.transform, "Glow", UiKit.Sprites + "skill_glow", UiRect.Center, Vector2.Zero, new Vector2(184, 184));
        glow.raycastTarget = false;
        glow.sceneObject.SetActive(false);
        UiKit.FillImage(zone.transform, "RingBack", UiKit.Sprites + "skill_ring_bg").raycastTarget = false;
        var ring = UiKit.FillImage(zone.transform, "Ring", UiKit.Sprites + "skill_ring_fill");
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 0;
        ring.fillClockwise = true;
        ring.fillAmount = 0f;
        ring.raycastTarget = false;
        var skill = UiKit.RoundButton(zone.transform, ButtonSkill, UiKit.RoundGreen, UiKit.Sprites + "icon_skill", UiRect.Center, Vector2.Zero, 92f);
        var gauge = zone.AddComponent<SkillCircleControler>();
        gauge.loadingBar = ring.sceneObject;
        gauge.effect = glow.sceneObject;
        var blink = zone.AddComponent<SkillRingBlink>();
        (blink.ring, blink.gauge) = (ring, gauge);
        SkillEdgeGlow.Build(gauge);
        // The hit effects are made with the battle's screen, not in the middle of its first hit.
        _ = Combat.Impacts.Current;
        skill.onClick.Add(gauge, s => s.ActiveSkill());
        UiWorldAnchor.On(zone);
        UiWorldAnchor.On(skill.sceneObject);
        PadShortcut.Bind(skill, () => KeyBindings.Controller.Get(BindAction.Skill));
        return (zone, gauge, skill);
    }

    /// <summary>
    /// Along the wall: the three slot buttons under their weapons with the upgrade price, the ammo bar above the main
    /// weapon, the health bar beside the wall, and the danger sign.
    /// </summary>
    private static void BuildWallHud(Transform ui, GameManager_End m, float wallX)
    {
        var wallY = m.wall.transform.position.Y;
        var keys = Keys(m);
        keys.tower1 = SlotButton(ui, m, ButtonTower1, (g, t) => g.updatePriceText_Tower1(t), wallX, ScreenY(wallY + Tower1Place.Y) + 56f,
            g => g.onBtnTower1Click());
        keys.mainWeapon = SlotButton(ui, m, ButtonMainWeapon, (g, t) => g.updatePriceText_MainWeapon(t), wallX, ScreenY(wallY) + 56f,
            g => g.onButtonMainWeaponClick());
        keys.tower2 = SlotButton(ui, m, ButtonTower2, (g, t) => g.updatePriceText_Tower2(t), wallX, ScreenY(wallY + Tower2Place.Y) + 56f,
            g => g.onBtnTower2Click());
        // On a controller (by default) the shoulders open the two tower slots and the left trigger the main weapon's panel.
        PadShortcut.Bind(keys.tower1, () => KeyBindings.Controller.Get(BindAction.TopTower));
        PadShortcut.Bind(keys.tower2, () => KeyBindings.Controller.Get(BindAction.BottomTower));
        PadShortcut.Bind(keys.mainWeapon, () => KeyBindings.Controller.Get(BindAction.MainWeapon));

        BuildWallHealth(ui, m.wall, wallX);
    }

    /// <summary>The ammo bar above the main weapon, the wall's health bar with its number beside the wall, and the danger sign.</summary>
    private static void BuildWallHealth(Transform ui, SceneObject wall, float wallX)
    {
        var ammo = UiKit.AmmoBar(ui, AmmoBarName, UiRect.TopLeft, new Vector2(wallX, ScreenY(wall.transform.position.Y) - 40f), new Vector2(0.5f, 0.5f));
        UiWorldAnchor.On(ammo.sceneObject);

        var barX = wallX + 84f;
        var bar = UiKit.WallBar(ui, "WallHealth", UiRect.TopLeft, new Vector2(barX, 360), 400f, new Vector2(0.5f, 0.5f));
        // Big enough to read at a glance while aiming: the wall's health is what the battle turns on.
        var text = UiKit.Text(ui, "WallHealthText", "", 26f, UiRect.TopLeft, new Vector2(barX, 142), new Vector2(130, 34),
            TextAlign.Center, new Vector2(0.5f, 0.5f));
        var danger = UiKit.Image(ui, "Danger", "Sprites/Wall/danger", UiRect.TopLeft, new Vector2(barX + 70, 360), new Vector2(96, 88),
            0f, new Vector2(0.5f, 0.5f));
        danger.raycastTarget = false;
        danger.preserveAspect = true;
        WallContent.AttachHud(wall.GetComponent<Wall>(), bar, text, danger);
    }

    /// <summary>
    /// A weapon slot's button on the wall with its price tag below; the name is what the guns look for. The weapon
    /// above the button answers a click as the button does, through a see-through area under it.
    /// </summary>
    private static UiButton SlotButton(Transform ui, GameManager_End m, string name, Action<GameManager_End, UiText> writePrice, float x, float y,
        Action<GameManager_End> click)
    {
        var area = UiKit.Button(ui, name + WeaponAreaSuffix, UiKit.Sprites + "dim", UiRect.TopLeft, new Vector2(x, y - SlotButtonToWeapon),
            WeaponAreaSize, pivot: new Vector2(0.5f, 0.5f));
        area.GetComponent<UiImage>().color = new Color(1f, 1f, 1f, 0f);
        OpenSlotOnClick(area, m, click);
        UiWorldAnchor.On(area.sceneObject);
        var b = UiKit.Button(ui, name, UiKit.Sprites + "button_slot", UiRect.TopLeft, new Vector2(x, y), new Vector2(68, 68),
            pivot: new Vector2(0.5f, 0.5f));
        OpenSlotOnClick(b, m, click);
        var tag = UiKit.Image(b.transform, "Price", UiKit.Sprites + "price_tag", UiRect.Bottom, new Vector2(0, 36), new Vector2(112, 34), 17f,
            new Vector2(0.5f, 1f));
        tag.raycastTarget = false;
        var price = UiKit.Text(tag.transform, "Text", "", 20f, UiRect.Left, new Vector2(38, -1), new Vector2(68, 30), TextAlign.Center);
        price.color = UiKit.CoinColor;
        var label = tag.sceneObject.AddComponent<SlotPriceLabel>();
        label.write = writePrice;
        label.label = price;
        label.Follow(m);
        UiWorldAnchor.On(b.sceneObject);
        return b;
    }

    public const string WeaponAreaSuffix = "Weapon";
    public const float SlotButtonToWeapon = 60f;
    public static readonly Vector2 WeaponAreaSize = new(128, 96);

    private static void OpenSlotOnClick(UiButton b, GameManager_End m, Action<GameManager_End> click)
    {
        b.onClick.Add(m, click);
        // The game waits while the player shops or upgrades.
        b.onClick.Add(m, g => { if (g.IsSlotPanelOpen) g.setTimeScale(0f); });
        b.onClick.Add(m, g => g.playAudioButtonClick());
    }

    private static BattleKeys Keys(GameManager_End m)
    {
        var keys = m.GetComponent<BattleKeys>();
        return keys != null ? keys : m.sceneObject.AddComponent<BattleKeys>();
    }

    private static float ScreenY(float worldY) => Camera.main.WorldToScreenPoint(new Vector3(0f, worldY, 0f)).Y;
}
