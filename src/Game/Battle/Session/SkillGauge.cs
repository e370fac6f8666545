namespace Wallward.Game.Battle;

/// <summary>
/// The battle's side of the skill gauge: the capacity of the running stage and the points kills bring. The round
/// gauge on the screen follows it and does the filling, the glow and the release.
/// </summary>
public sealed class SkillGauge
{
    public float capacity { get; private set; }

    public event Action<SkillGauge> CapacityChanged;
    public event Action<SkillGauge, float> Filled;

    public void SetCapacity(float value)
    {
        capacity = value;
        CapacityChanged?.Invoke(this);
    }

    public void Fill(float points) => Filled?.Invoke(this, points);
}
