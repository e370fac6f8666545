/*
 * Assembles the level-up dialog and its spark effect in code and hands every piece to one
 * DialogLevelUp component. BuildLevelUpDialog adds that component first, because the slot and box
 * builders bind their buttons to it and the box builder also fills its arrays. The dialog root,
 * the offer slots and the box panel are all returned inactive, so each has to be activated
 * separately. Taps travel back to the component through onSlotClick with a slot index, or
 * onBoxClick with the tapped picture.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    public const string LevelUpEffectName = "EffectLevelUp";
    public const float BoxSide = 92f;
    /// <summary>
    /// Measured from centre to centre, so boxes of side 92 stand 12 apart; eight of them span 7 *
    /// 104 + 92 = 820, inside the 980 wide panel.
    /// </summary>
    public const float BoxSpacing = 104f;

    /// <summary>
    /// The level-up dialog: a root that only celebrates (its "LEVEL UP!" lets touches through while the battle goes
    /// on), the dimmed panel with the three offer slots, and the shell game's eight boxes on their own panel.
    /// </summary>
    private static SceneObject BuildLevelUpDialog(Transform ui)
    {
        var root = UiKit.Fill(ui, "DialogLevelUp");
        // Switched off before anything is attached, so the dialog is put together while hidden and
        // is returned hidden.
        root.SetActive(false);
        var sound = root.AddComponent<SoundSource>();
        sound.clip = "switch";
        var levelUp = root.AddComponent<DialogLevelUp>();
        levelUp.dialog = root;

        var cheer = UiKit.Text(root.transform, "Celebration", Tr.Get("levelup.cheer"), 96f, UiRect.Center, new Vector2(0, -150), new Vector2(900, 130));
        cheer.color = UiKit.Gold;
        levelUp.celebration = cheer.sceneObject;
        // Runs while the celebration text is the only child; the panel with its clickable slots is
        // added afterwards. Keep that order, since those slots must go on receiving taps.
        UiKit.PassTouches(root);

        var d = UiKit.Dialog(root.transform, "Panel", Tr.Get("levelup.title"), new Vector2(980, 520));
        levelUp.panelRoot = d.root;
        levelUp.panel = d.panelImage;
        levelUp.offerHint = UiKit.Text(d.body, "Hint", Tr.Get("levelup.hint"), 28f, UiRect.Top, new Vector2(0, 0),
            new Vector2(900, 40)).sceneObject;
        // The fields count from 1 but the index passed on counts from 0, so slot1 reports a click
        // as index 0.
        levelUp.slot1 = BuildOfferSlot(d.body, levelUp, 0);
        levelUp.slot2 = BuildOfferSlot(d.body, levelUp, 1);
        levelUp.slot3 = BuildOfferSlot(d.body, levelUp, 2);
        levelUp.panelBonus = BuildBoxGame(d.body, levelUp);
        // The effect gets no parent, so it stands outside the dialog's tree: hiding or destroying
        // the root leaves it untouched, and it is reached through this field.
        levelUp.effectLevelU = BuildLevelUpEffect();
        return root;
    }

    private static SceneObject BuildOfferSlot(Transform body, DialogLevelUp levelUp, int index)
    {
        // Columns are centred on index 1: offsets -305, 0 and 305. With a width of 285 that leaves
        // gaps of 20.
        var button = UiKit.Button(body, "Slot" + (index + 1), UiKit.Sprites + "item_frame", UiRect.Top, new Vector2((index - 1) * 305f, 56),
            new Vector2(285, 340), slice: 24f);
        // The index is a parameter of this call, so each slot's handler keeps its own value.
        button.onClick.Add(levelUp, l => l.onSlotClick(index));
        button.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        var t = button.transform;
        // The icon, title, description and status are named by DialogLevelUp's constants, so a
        // rename there carries over to the objects built here. The texts start empty.
        var icon = UiKit.Image(t, DialogLevelUp.SlotIcon, UiKit.Sprites + "icon_coin", UiRect.Top, new Vector2(0, 22), new Vector2(84, 84));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        UiKit.Text(t, DialogLevelUp.SlotTitle, "", 34f, UiRect.Top, new Vector2(0, 112), new Vector2(250, 44)).color = UiKit.Gold;
        UiKit.Text(t, DialogLevelUp.SlotDes, "", 23f, UiRect.Top, new Vector2(0, 160), new Vector2(250, 104)).wrap = true;
        var status = UiKit.Image(t, "StatusPlate", UiKit.Sprites + "panel_inset", UiRect.Bottom, new Vector2(0, -18), new Vector2(170, 50), 18f);
        // The plate lies over the button, so it must not catch the taps meant for the slot.
        status.raycastTarget = false;
        UiKit.FillText(status.transform, DialogLevelUp.SlotStatus, "", 28f);
        button.sceneObject.SetActive(false);
        return button.sceneObject;
    }

    /// <summary>Eight boxes in a row; each box's button pays that box.</summary>
    private static SceneObject BuildBoxGame(Transform body, DialogLevelUp levelUp)
    {
        var panel = UiKit.Fill(body, "PanelBonus");
        UiKit.Text(panel.transform, "Message", Tr.Get("levelup.boxes"), 28f, UiRect.Top,
            new Vector2(0, 56), new Vector2(880, 80)).wrap = true;
        for (var p = 0; p < DialogLevelUp.BoxCount; p++)
        {
            // 3.5 is half of the last index for eight boxes, which centres the row: box 0 lands at
            // -364 and box 7 at 364. Another BoxCount needs another offset.
            var at = new Vector2((p - 3.5f) * BoxSpacing, 30f);
            // The closed picture is read from the component while building, so boxClose must
            // already have its value here.
            var box = UiKit.Button(panel.transform, "Box" + p, levelUp.boxClose, UiRect.Center, at, new Vector2(BoxSide, BoxSide));
            box.GetComponent<UiImage>().preserveAspect = true;
            var image = box.GetComponent<UiImage>();
            // Bound to the picture itself, so a copy of the dialog calls with its own box.
            box.onClick.Add(image, i => { var l = i.GetComponentInParent<DialogLevelUp>(); if (l != null) l.onBoxClick(i); });
            // Each box starts as TYPE_NORMAL. Entry p of boxs and of placePositions describes the
            // same box, and both arrays need room for BoxCount entries beforehand.
            levelUp.boxs[p] = new DialogLevelUp.Box { img = image, type = DialogLevelUp.Box.TYPE_NORMAL };
            levelUp.placePositions[p] = at;
        }
        UiKit.Text(panel.transform, "Payouts", Tr.Get("levelup.payouts"), 24f, UiRect.Bottom,
            new Vector2(0, -20), new Vector2(880, 40)).color = UiKit.CoinColor;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Gold sparks over the battlefield and the level-up fanfare; drawn under the interface.</summary>
    private static SceneObject BuildLevelUpEffect()
    {
        var fx = new SceneObject(LevelUpEffectName);
        fx.transform.position = new Vector3(0f, 1.2f, 0f);
        var sound = fx.AddComponent<SoundSource>();
        sound.clip = "levelup";
        var e = fx.AddComponent<ParticleEmitter>();
        // Building the effect must not set it off; it waits for an explicit start.
        e.playOnAwake = false;
        e.loop = false;
        e.duration = 1.2f;
        e.rateOverTime = 0f;
        e.bursts.Add(new ParticleBurst(0f, 90));
        // The second burst falls at 0.35 s, so the duration must stay above that. Its longest
        // sparks live 1.4 s and end about 1.75 s after the start.
        e.bursts.Add(new ParticleBurst(0.35f, 60));
        // The bursts emit 90 + 60 = 150 particles and the steady rate is zero, so this cap drops
        // none of them.
        e.maxParticles = 180;
        e.startLifetime = new FloatRange(0.7f, 1.4f);
        e.startSpeed = new FloatRange(2.5f, 6.5f);
        e.startSize = new FloatRange(0.22f, 0.5f);
        e.startRotation = new FloatRange(0f, 360f);
        e.angularVelocity = new FloatRange(-180f, 180f);
        e.shape = ParticleShape.Cone(180f);
        e.gravity = 3f;
        e.endSizeFactor = 0.3f;
        e.startColor = UiKit.Gold;
        // Sparks stay opaque for 70% of their life and then fade out: one that lives 1 s begins to
        // fade at 0.7 s.
        e.colorOverLifetime = new ColorGradient((0f, Color.white), (0.7f, Color.white), (1f, new Color(1f, 1f, 1f, 0f)));
        e.sprite = "Sprites/Fx/spark";
        e.sortingLayerName = "Topgroud";
        return fx;
    }
}
