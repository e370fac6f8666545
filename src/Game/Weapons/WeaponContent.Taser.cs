/*
 * Assembles the taser, the older electric gun, a preview and the electric bolt, and registers
 * their builders and a sprite alias. RegisterTaser runs as the taser kind's Content; the heavy
 * cannon and mortar kinds use the same level table without a Content of their own, so they depend
 * on these templates too. Both guns get their lightning from Arc: the taser's is tied to a contact
 * area ahead of the prongs, while the older gun has no area and is given a bolt template instead.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string TaserWeaponPath = "Prefads/Gun/Electric2 Weapon";
    public const string ElectricWeaponPath = "Prefads/Gun/Electric Weapon";
    public const string ElectricPreviewPath = "Prefads/Gun/Preview/Electric_LV1";
    public const string ElectricBoltPath = "Prefads/Bullet Gun/electric bullet";

    public const string SpriteTaser = "Sprites/Weapons/taser";

    // From the taser's art (pivot 32 35): the prong tips 0.94 ahead.
    private static readonly Vector3 ProngTips = new(0.94f, 0f, 0f);
    private static readonly Color ArcCyan = new(0.3f, 0.88f, 1f, 1f);
    private static readonly Color ArcViolet = new(0.61f, 0.36f, 1f, 1f);

    internal static void RegisterTaser()
    {
        Templates.Register(TaserWeaponPath, BuildTaser);
        Templates.Register(ElectricWeaponPath, BuildElectricGun);
        Templates.Register(ElectricPreviewPath, BuildTaserPreview);
        Templates.Register(ElectricBoltPath, BuildElectricBolt);
        WeaponLooks.Alias("Sprites/electric gun", SpriteTaser);
    }

    private static SceneObject BuildTaser()
    {
        var gun = new SceneObject("Electric2 Weapon") { tag = Tags.Gun };
        gun.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        Sprite(gun, SpriteTaser, OrderGun + 1);
        var area = Part("AreaFire", gun, Vector3.Zero);
        area.tag = Tags.ElectricWeapon;
        var box = area.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = Electric2Weapon.NormalArea;
        // Adding half the width puts the box's near edge at the prong tips: a width of 2 would
        // give 0.94 + 1 = 1.94, covering 0.94 to 2.94. The offset fits this size only, so code
        // that resizes the box must move it too.
        box.offset = new Vector2(ProngTips.X + box.size.X / 2f, 0f);
        var carrier = area.AddComponent<Bullet>();
        carrier.canShot = false;
        carrier.impactClip = ClipNames.TaserZap;
        carrier.type = WeaponManager.TypeWeaponElectric;
        area.AddComponent<AreaContacts>();
        // Switched off until something activates it through areafire. The arcs below receive the
        // same object, so the area has to be made before them.
        area.SetActive(false);
        var taser = gun.AddComponent<Electric2Weapon>();
        taser.areafire = area;
        // Both arcs get 8 segments per bolt on average (24 / 3 and 40 / 5); raise bolts and
        // segments together to keep that.
        taser.fire = Arc(gun, "Fire", area, bolts: 3, segments: 24, ArcCyan, 0.9f, 90f);
        taser.fireSkill = Arc(gun, "FireSkill", area, bolts: 5, segments: 40, ArcViolet, 1.4f, 160f);
        var smoke = SmokeTrail(gun, "Smoke", ProngTips, 0.6f, 8f, 0.25f);
        smoke.colorOverLifetime = new ColorGradient((0f, new Color(0.7f, 0.9f, 1f, 0f)), (0.3f, new Color(0.7f, 0.85f, 1f, 0.3f)), (1f, new Color(0.8f, 0.8f, 1f, 0f)));
        taser.smoke = smoke.sceneObject;
        taser.skillEffect = SkillAura(gun);
        taser.splackshot = ElectricSparks(gun, "Splackshot", new Vector3(0.05f, 0f, 0f), 10f, 0.8f, ArcViolet).sceneObject;
        Sound(gun, ClipNames.TaserLoop, loop: true, volume: 0.85f);
        return gun;
    }

    /// <summary>An arc at the prongs: sparks and lightning bolts, the first chaining through the enemies in the area.</summary>
    private static SceneObject Arc(SceneObject gun, string name, SceneObject area, int bolts, int segments, Color tint, float thickness, float sparks)
    {
        var emitter = ElectricSparks(gun, name, ProngTips, sparks, 4f, tint);
        var obj = emitter.sceneObject;
        var arc = obj.AddComponent<LightningArc>();
        arc.area = area;
        arc.bolts = bolts;
        arc.thickness = thickness;
        // The renderers are made once, hidden, and handed to LightningArc as a pool whose size is
        // the segments argument.
        for (var i = 0; i < segments; i++)
        {
            var seg = Part("Bolt" + i, obj, Vector3.Zero);
            var r = Sprite(seg, SpriteLightning, OrderGun + 5);
            // The 0.35 blend keeps the bolts near white: cyan's red of 0.3 becomes 1 - 0.35 × 0.7
            // = 0.755.
            r.color = Color.Lerp(Color.white, tint, 0.35f);
            r.enabled = false;
            arc.segments.Add(r);
        }
        return obj;
    }

    private static SceneObject BuildTaserPreview()
    {
        var preview = new SceneObject("Electric_LV1");
        preview.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        Sprite(preview, SpriteTaser, OrderGun + 1);
        return preview;
    }

    /// <summary>The older electric gun: a violet taser that sends single bolts; its entry and record come with it.</summary>
    private static SceneObject BuildElectricGun()
    {
        var gun = new SceneObject("Electric Weapon") { tag = Tags.Gun };
        gun.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        Sprite(gun, SpriteTaser, OrderGun + 1).color = new Color(0.85f, 0.75f, 1f, 1f);
        var elect = Arc(gun, "Elect", null, bolts: 2, segments: 12, ArcViolet, 1f, 60f);
        // Playing and playOnAwake are set ahead because Elect is then switched off; activating it
        // later should need no further call. The taser's arcs stay active and leave playing at its
        // default.
        elect.GetComponent<LightningArc>().playing = true;
        elect.GetComponent<ParticleEmitter>().playOnAwake = true;
        elect.SetActive(false);
        var gunComponent = gun.AddComponent<ElectricWeapon>();
        gunComponent.elect = elect;
        var levels = WeaponTables.Electric();
        gunComponent.weapon = new WeaponObject(WeaponManager.TypeWeaponElectric, "Tasers Machine", 800, 1, "", levels);
        // The table is indexed by level, so index 1 goes with the level 1 passed above and the
        // table needs at least two records. The name and the 800 repeat the taser kind's in
        // WeaponKinds.
        gunComponent.weaponInfo = levels[1];
        gunComponent.bullet = Templates.Load(ElectricBoltPath);
        Sound(gun, ClipNames.TaserLoop, volume: 0.7f);
        return gun;
    }

    /// <summary>The older gun's bolt: a short streak of lightning that goes through every enemy on its way.</summary>
    private static SceneObject BuildElectricBolt()
    {
        var bolt = new SceneObject("electric bullet") { tag = Tags.Bullet };
        bolt.transform.localScale = new Vector3(0.9f, 1.4f, 1f);
        var look = Part("Look", bolt, new Vector3(-0.45f, 0f, 0f));
        Sprite(look, SpriteLightning, OrderShot + 1);
        var glow = Part("Glow", bolt, Vector3.Zero);
        // The root's scale multiplies this one: the glow ends up 1.6 × 0.9 = 1.44 long and 0.9 ×
        // 1.4 = 1.26 high, in units of its picture.
        glow.transform.localScale = new Vector3(1.6f, 0.9f, 1f);
        Sprite(glow, SpriteTracerGlow, OrderShot).color = ArcCyan.WithAlpha(0.8f);
        var body = bolt.AddComponent<CircleCollider>();
        body.radius = 0.15f;
        body.isTrigger = true;
        var shot = bolt.AddComponent<Bullet>();
        shot.type = WeaponManager.TypeWeaponElectric;
        shot.power = 20f;
        shot.speed = 9f;
        bolt.AddComponent<ShotLifetime>().time = ShotSeconds;
        return bolt;
    }
}
