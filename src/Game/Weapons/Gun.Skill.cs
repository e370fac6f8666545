using Wallward.Engine;
using Wallward.Game.Battle;

namespace Wallward.Game.Weapons;

public partial class Gun
{
    /// <summary>Growth of the main weapon while the skill runs.</summary>
    public const float SkillGrowth = 0.05f;

    private Tween scaleBack;

    /// <summary>Skill mode for every gun of the current world whatever the gauge says (tests and development views).</summary>
    public static bool forceSkill
    {
        get
        {
            var force = World.Service<SkillOverride>();
            return force != null && force.on;
        }
        set
        {
            var force = World.EnsureService<SkillOverride>() ?? throw new InvalidOperationException("no world to force the skill in");
            force.on = value;
        }
    }

    /// <summary>True while the battle's skill barrage runs: the gauge says so (or a test forces it).</summary>
    protected virtual bool IsSkillRunning()
    {
        if (forceSkill) return true;
        var gauge = SkillCircleControler.instane;
        return gauge != null && gauge.isSkill;
    }

    private void UpdateSkillMode()
    {
        if (!IsSkillRunning())
        {
            if (defaultScale == 0f) defaultScale = transform.localScale.X;
            // Left the skill: ready for the next one even if the size never changed.
            isEnterSkillActive = false;
            if (transform.localScale.X != defaultScale && !scaleBack.IsActive)
            {
                // One return tween, not a new one every frame: restarting it each frame would only creep towards the size.
                scaleBack = Tween.Scale(sceneObject, defaultScale, 0.5f);
                if (skillEffect != null && skillEffect.isPlaying) skillEffect.Stop();
            }
            return;
        }
        if (isEnterSkillActive) return;
        if (defaultScale == 0f) defaultScale = transform.localScale.X;
        scaleBack.Stop();
        Tween.Scale(sceneObject, defaultScale + SkillGrowth, 1f);
        isEnterSkillActive = true;
        SkillActive();
        if (skillEffect != null && !skillEffect.isPlaying) skillEffect.Play();
    }
}
