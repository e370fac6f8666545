namespace Wallward.Game.Battle;

/// <summary>
/// The running stage as the HUD shows it: the kills counted against the stage's enemies, the title, the stage bar
/// (shown, range, value, fill and goal marker), the big-attack marks on it and the big intro text. Each part raises
/// its change only when it is written.
/// </summary>
public sealed class StageRun
{
    public int kill_enemy;
    public int kill_enemy_total;
    public int totalMonsters;

    public string title { get; private set; } = "";
    public bool titleShown { get; private set; } = true;

    public bool barShown { get; private set; } = true;
    public float barMax { get; private set; } = 1f;
    private float barRaw;
    public StageBarFill barFill { get; private set; }
    public bool goalShown { get; private set; } = true;

    public string intro { get; private set; } = "0";
    public bool introShown { get; private set; }

    public event Action<StageRun> TitleChanged;
    public event Action<StageRun> BarChanged;
    public event Action<StageRun> IntroChanged;
    /// <summary>A big attack's mark at a share (0 to 1) of the bar's length.</summary>
    public event Action<StageRun, float> MarkAdded;

    /// <summary>The bar's value, kept between 0 and the maximum as the bar shows it.</summary>
    public float barValue => Clamped(barRaw);

    // As the bar keeps it: a value is held to the range it is written in, and read within the range of the moment.
    private float Clamped(float value) => float.IsFinite(value) ? Math.Clamp(value, Math.Min(0f, barMax), Math.Max(0f, barMax)) : Math.Min(0f, barMax);

    /// <summary>One kill counted; true when it was the stage's last counted enemy.</summary>
    public bool CountKill()
    {
        kill_enemy++;
        kill_enemy_total++;
        return kill_enemy == totalMonsters;
    }

    public void ShowTitle(string text)
    {
        title = text ?? "";
        titleShown = true;
        TitleChanged?.Invoke(this);
    }

    public void HideTitle()
    {
        titleShown = false;
        TitleChanged?.Invoke(this);
    }

    public void ShowBar(bool shown)
    {
        barShown = shown;
        BarChanged?.Invoke(this);
    }

    public void SetRange(float max, float value)
    {
        barMax = max;
        barRaw = Clamped(value);
        BarChanged?.Invoke(this);
    }

    public void SetMax(float max)
    {
        barMax = max;
        BarChanged?.Invoke(this);
    }

    public void SetValue(float value)
    {
        barRaw = Clamped(value);
        BarChanged?.Invoke(this);
    }

    public void AddValue(float step) => SetValue(barValue + step);

    public void SetLook(StageBarFill fill, bool goal)
    {
        barFill = fill;
        goalShown = goal;
        BarChanged?.Invoke(this);
    }

    public void AddMark(float share) => MarkAdded?.Invoke(this, share);

    public void ShowIntro(string text)
    {
        intro = text ?? "";
        introShown = true;
        IntroChanged?.Invoke(this);
    }

    public void HideIntro()
    {
        intro = "0";
        introShown = false;
        IntroChanged?.Invoke(this);
    }
}
