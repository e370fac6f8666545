/*
 * Checks the two signs of a running skill, the screen-edge glow and the blinking ring. The first
 * two tests call the pure functions Lit and AlphaAt with chosen times. The last one connects both
 * components to a gauge in a small world and changes the gauge's isSkill and livetime to see them
 * follow.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>How the running skill shows: the edge of the screen glows, the ring blinks through the last second.</summary>
public class SkillLookTests
{
    [Fact]
    public void The_ring_blinks_from_exactly_one_second_before_the_end_dark_and_lit_in_turn()
    {
        Assert.True(SkillRingBlink.Lit(5f));
        // A hair above the limit is still lit and the limit itself is dark, so the boundary
        // belongs to the blink.
        Assert.True(SkillRingBlink.Lit(SkillRingBlink.BlinkSeconds + 1e-4f));
        Assert.False(SkillRingBlink.Lit(SkillRingBlink.BlinkSeconds));

        // The middle of each eighth of the last second, from its start to the end.
        var seen = Enumerable.Range(0, 8)
            .Select(k => SkillRingBlink.Lit(SkillRingBlink.BlinkSeconds - (k + 0.5f) * SkillRingBlink.HalfPeriod))
            .ToArray();
        // The last second opens dark and ends lit. Sampling the middle of each part keeps float
        // rounding at the edges from deciding the result.
        Assert.Equal(new[] { false, true, false, true, false, true, false, true }, seen);
    }

    [Fact]
    public void The_edge_glow_breathes_and_stays_still_when_flashing_is_reduced()
    {
        // Twenty samples 0.05 apart cover 0 to 0.95 seconds. In the calm case Distinct must reduce
        // them to a single value.
        var breathing = Enumerable.Range(0, 20).Select(i => SkillEdgeGlow.AlphaAt(i * 0.05f, calm: false)).ToArray();
        var calm = Enumerable.Range(0, 20).Select(i => SkillEdgeGlow.AlphaAt(i * 0.05f, calm: true)).Distinct().ToArray();

        Assert.True(breathing.Max() - breathing.Min() > 0.25f);
        Assert.All(breathing, a => Assert.InRange(a, 0.5f, 0.95f));
        Assert.Equal(new[] { SkillEdgeGlow.SteadyAlpha }, calm);
    }

    [Fact]
    public void The_glow_and_the_blink_follow_the_running_skill()
    {
        Log.ToStandardError = false;
        World.Create();
        var gauge = new SceneObject("SkillZone").AddComponent<SkillCircleControler>();
        var ring = UiKit.Image(gauge.transform, "Ring", UiKit.Sprites + "skill_ring_fill", UiRect.Center, default, new System.Numerics.Vector2(10, 10));
        var blink = gauge.sceneObject.AddComponent<SkillRingBlink>();
        (blink.ring, blink.gauge) = (ring, gauge);
        // A fixed answer keeps the test independent of any stored flashing preference.
        blink.reduceFlashing = static () => false;
        var glow = SkillEdgeGlow.Build(gauge);
        glow.reduceFlashing = static () => false;
        var world = World.Current;

        world.Step(0.02f);
        Assert.False(glow.image.sceneObject.activeSelf);

        gauge.isSkill = true;
        gauge.livetime = 3f;
        world.Step(0.02f);
        Assert.True(glow.image.sceneObject.activeSelf);
        Assert.Equal(1f, ring.color.a);

        // Half a period into the last second is the middle of the first dark part. Calling Update
        // alone checks the ring at exactly this livetime, without a world step in between.
        gauge.livetime = SkillRingBlink.BlinkSeconds - SkillRingBlink.HalfPeriod / 2f;
        blink.Update();
        Assert.Equal(SkillRingBlink.DarkAlpha, ring.color.a, 4);

        // The skill ends while the ring is dark, so the full alpha below proves that the ring is
        // restored and not left dim.
        gauge.isSkill = false;
        world.Step(0.02f);
        Assert.False(glow.image.sceneObject.activeSelf);
        Assert.Equal(1f, ring.color.a);
    }
}
