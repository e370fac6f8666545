/*
 * Checks what AnimationClip.Moves and Rotates report for a clip built by chained track calls on
 * different parts.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Animation;

public class AnimationClipTests
{
    [Fact]
    public void A_clip_tells_which_parts_it_moves_and_rotates()
    {
        var clip = new AnimationClip("walk", 1f, loop: true)
            .Position("body/arm", (0f, 0f, 0f), (1f, 0.1f, 0f))
            .Rotation("body/leg", (0f, 0f), (1f, 20f))
            .Scale("body/head", (0f, 1f, 1f));

        Assert.True(clip.Moves("body/arm"));
        Assert.False(clip.Rotates("body/arm"));
        Assert.True(clip.Rotates("body/leg"));
        Assert.False(clip.Moves("body/leg"));
        // A scale track is neither; a part with no track at all is neither.
        Assert.False(clip.Moves("body/head") || clip.Rotates("body/head"));
        // The tracks on "body/arm" and "body/leg" do not count for their parent "body": a path has
        // to match a track's path in full.
        Assert.False(clip.Moves("body") || clip.Rotates("body"));
    }
}
