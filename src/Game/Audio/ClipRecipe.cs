namespace Wallward.Game.Audio;

/// <summary>
/// How one clip is made. <see cref="PeakDb"/> sets its loudness against the others (every effect peaks below
/// -1 dBFS); clips sharing a <see cref="LevelGroup"/> that play one after another (spin-up, fire loop, spin-down)
/// are scaled by one common factor, so their parts keep the levels they were mixed at.
/// </summary>
public sealed record ClipRecipe(
    string Name,
    ClipKind Kind,
    string PlayedBy,
    Func<SynthContext, float[]> Render,
    float PeakDb = ClipRecipe.DefaultPeakDb,
    string LevelGroup = null)
{
    public const float DefaultPeakDb = -1.5f;

    public int Channels => Kind == ClipKind.Music ? 2 : 1;

    public bool IsLoop => Kind != ClipKind.Effect;
}
