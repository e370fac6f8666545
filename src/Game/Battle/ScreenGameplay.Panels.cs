/*
 * Builds the battle's pop-up notices: two tutorial panels, the big-attack warning with its skulls,
 * and the achievement banner. Everything visible starts switched off or stopped, and the
 * references needed to show it later are stored. BuildHelpers and BuildWarning put theirs on the
 * GameManager_End, while BuildAchievementBanner takes only a transform and wires an
 * AchievementBanner component instead. The skulls are a scene object of their own, tied to the
 * warning only through WarningManager.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Services;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    /// <summary>
    /// The two tutorial panels, hidden until the battle slides them in; their "mess" children appear once they
    /// have arrived.
    /// </summary>
    private static void BuildHelpers(Transform ui, GameManager_End m)
    {
        // Right of the shop, below the pause button: the open shop never covers the lesson it answers.
        m.helper_weapon = HelperPanel(ui, "HelperWeapon", UiRect.TopRight, new Vector2(-16, 176), new Vector2(400, 250), new Vector2(1f, 0f),
            Tr.Get("tutorial.tower.title"), Tr.Format("tutorial.tower.message", GameManager_End.CounterText(GameManager_End.HelperCoins)));
        // The pivot is the middle of the left edge, so a change of size extends the panel to the
        // right from x = 330 and equally up and down.
        m.helper_skill = HelperPanel(ui, "HelperSkill", UiRect.BottomLeft, new Vector2(330, -170), new Vector2(500, 170), new Vector2(0f, 0.5f),
            Tr.Get("tutorial.skill.title"), Tr.Get("tutorial.skill.message"));
    }

    /// <summary>
    /// The text areas are derived from the panel's size: 400 by 250 gives a message area of 350 by
    /// 164, which starts at 62 and leaves 24 free at the bottom. A height of 86 or less would leave
    /// the message no room.
    /// </summary>
    private static SceneObject HelperPanel(Transform ui, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector2 pivot, string title,
        string message)
    {
        var image = UiKit.Image(ui, name, UiKit.Sprites + "panel", anchor, at, size, 36f, pivot);
        var panel = image.sceneObject;
        UiKit.Text(panel.transform, "Title", title, 30f, UiRect.Top, new Vector2(0, 18), new Vector2(size.X - 60, 38)).color = UiKit.Gold;
        var mess = UiKit.Text(panel.transform, "mess", message, 24f, UiRect.Top, new Vector2(0, 62), new Vector2(size.X - 50, size.Y - 86));
        mess.wrap = true;
        // Hidden separately from the panel, so activating the panel alone shows only its title;
        // this child has to be switched on by itself.
        mess.sceneObject.SetActive(false);
        UiWorldAnchor.On(panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The big-attack banner in the middle of the field, with its warning sound.</summary>
    private static void BuildWarning(Transform ui, GameManager_End m)
    {
        var warning = UiKit.Text(ui, "Warning", Tr.Get("battle.warning"), 100f, UiRect.Center, new Vector2(0, -150), new Vector2(900, 130));
        warning.color = Color.FromHex("#ff4a3d");
        var sound = warning.sceneObject.AddComponent<SoundSource>();
        sound.clip = ClipNames.Warning;
        var manager = warning.sceneObject.AddComponent<WarningManager>();
        manager.text = warning;
        manager.audio_warning = sound;
        // The manager holds the only reference kept to the emitter, which is not a child of the
        // banner.
        manager.Skull = WarningSkulls();
        var player = warning.sceneObject.AddComponent<AnimationPlayer>();
        // The font size swells from 100 to 112 and back within 0.8 s. The first and last keys are
        // equal, and match the size the text is built with, so the loop repeats without a jump.
        player.library = new AnimationLibrary("warning").Add(new AnimationClip(WarningManager.WarningState, 0.8f, loop: true)
            .Float<UiText>("", (t, v) => t.fontSize = v, (0f, 100f), (0.4f, 112f), (0.8f, 100f)));
        // Switched off only once all components are attached and linked.
        warning.sceneObject.SetActive(false);
        m.Warning = warning.sceneObject;
    }

    /// <summary>Skulls rising over the field behind the banner.</summary>
    private static ParticleEmitter WarningSkulls()
    {
        // Created without a parent, so deactivating the banner does not hide skulls already in the
        // air; they have to be stopped through the emitter.
        var holder = new SceneObject("WarningSkulls");
        holder.transform.position = new Vector3(0f, -1.6f, 0f);
        var skulls = holder.AddComponent<ParticleEmitter>();
        skulls.sprite = "Sprites/Fx/skull";
        skulls.playOnAwake = false;
        skulls.loop = false;
        skulls.duration = 3f;
        // Over the 3 s run this adds about 18 skulls to the opening burst of 8. The total of 26
        // stays under the cap of 40, so none are held back.
        skulls.rateOverTime = 6f;
        skulls.bursts.Add(new ParticleBurst(0f, 8));
        skulls.shape = ParticleShape.Box(new Vector2(12f, 1.5f), 90f, 20f);
        skulls.startSpeed = new FloatRange(0.4f, 1.2f);
        skulls.startLifetime = new FloatRange(1.2f, 2.2f);
        skulls.startSize = new FloatRange(0.35f, 0.6f);
        skulls.startColor = new Color(1f, 0.35f, 0.3f, 0.9f);
        skulls.colorOverLifetime = ColorGradient.Alpha(0.9f, 0f);
        // Negative gravity pulls the skulls upward, so they speed up as they rise.
        skulls.gravity = -0.4f;
        skulls.maxParticles = 40;
        skulls.sortingLayerName = SpriteRenderer.LayerTop;
        skulls.sortingOrder = 30000;
        // Leaves the emitter idle and empty, so the first warning begins with the opening burst.
        skulls.Stop(clear: true);
        return skulls;
    }

    /// <summary>A banner that slides down from the top when an achievement is unlocked.</summary>
    internal static void BuildAchievementBanner(Transform ui)
    {
        var holder = UiKit.Fill(ui, "AchievementBanner");
        // Y grows downward from the top edge and the pivot is the banner's top, so at -140 with a
        // height of 100 it covers -140 to -40, wholly above the screen.
        var image = UiKit.Image(holder.transform, "Banner", UiKit.Sprites + "toast", UiRect.Top, new Vector2(0, -140), new Vector2(540, 100), 26f,
            new Vector2(0.5f, 0f));
        image.raycastTarget = false;
        var icon = UiKit.Image(image.transform, "Icon", UiKit.Sprites + "icon_achievements", UiRect.Left, new Vector2(22, 0), new Vector2(68, 68));
        icon.preserveAspect = true;
        UiKit.Text(image.transform, "Caption", Tr.Get("achievement.unlocked"), 20f, UiRect.TopLeft, new Vector2(104, 12), new Vector2(410, 28), TextAlign.Left)
            .color = UiKit.Gold;
        var nameText = UiKit.Text(image.transform, "Name", "", 32f, UiRect.TopLeft, new Vector2(104, 40), new Vector2(410, 44), TextAlign.Left);
        // The component sits on the holder, which stays active, and not on the picture, which is
        // switched off below. On the picture it would be inactive along with it.
        var banner = holder.AddComponent<AchievementBanner>();
        banner.banner = image.Rect;
        banner.nameText = nameText;
        image.sceneObject.SetActive(false);
    }
}
