using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Options;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

/// <summary>
/// A golden glow around the screen's edge while the skill barrage runs, so the player sees that the skill is
/// on, and sounds the barrage's horn as it lights. It breathes; with reduced flashing it stays still.
/// </summary>
public class SkillEdgeGlow : Component
{
    public const string Sprite = UiKit.Sprites + "edge_glow";
    /// <summary>Breaths a second.</summary>
    public const float PulseRate = 1.6f;
    public const float SteadyAlpha = 0.6f;

    public UiImage image;
    /// <summary>The gauge whose running skill the glow shows.</summary>
    public SkillCircleControler gauge;
    /// <summary>True while the player asked for calmer effects.</summary>
    [SharedOnCopy] public Func<bool> reduceFlashing = static () => GameOptions.ReduceFlashing;

    public override void Update()
    {
        if (image == null) return;
        var on = gauge != null && gauge.isSkill;
        if (image.sceneObject.activeSelf != on)
        {
            image.sceneObject.SetActive(on);
            if (on) SoundEffects.Play(ClipNames.Barrage);
        }
        if (on) image.color = Color.white.WithAlpha(AlphaAt(GameTime.time, reduceFlashing()));
    }

    /// <summary>The glow's strength at a moment of game time: a slow breath, or steady when calmed.</summary>
    public static float AlphaAt(float time, bool calm) =>
        calm ? SteadyAlpha : 0.55f + 0.35f * (0.5f + 0.5f * MathF.Sin(time * MathF.Tau * PulseRate));

    /// <summary>The glow over the whole field, on a canvas of its own under the battle's interface.</summary>
    public static SkillEdgeGlow Build(SkillCircleControler gauge)
    {
        var holder = UiKit.Canvas("SkillEdgeGlow", -1);
        var glow = holder.AddComponent<SkillEdgeGlow>();
        glow.gauge = gauge;
        var image = UiKit.Image(holder.transform, "Glow", Sprite, UiRect.Center, Vector2.Zero, new Vector2(1280, 720));
        image.raycastTarget = false;
        image.sceneObject.SetActive(false);
        glow.image = image;
        return glow;
    }
}
