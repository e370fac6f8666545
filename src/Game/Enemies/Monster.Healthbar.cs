using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

public partial class Monster
{
    private const float HealbarTweenSeconds = 0.1f;

    public void setTimeToSHowHealbar() => timeShowHealbar = Math.Max(timeShowHealbar, maxTimeShowHealbar);

    // After every other update, so a hit of this frame already shows.
    public override void LateUpdate()
    {
        if (timeShowHealbar > 0)
        {
            timeShowHealbar--;
            setBarsActive(true);
            setHealbarValue();
        }
        else
        {
            setBarsActive(false);
        }
    }

    /// <summary>
    /// Shrinks the fill to the health left. The fill's pivot is its left end, so scaling alone keeps it
    /// flush with the back; its position stays where the template put it.
    /// </summary>
    public void setHealbarValue()
    {
        if (currentHeal <= 0f)
        {
            setBarsActive(false);
            return;
        }
        if (healbar == null || healbarbg == null) return;
        var p = currentHeal / maxheal;
        if (p == temp) return;
        temp = p;
        var w = healbarbg.transform.localScale.X;
        var s = healbar.transform.localScale;
        Tween.Scale(healbar, new Vector3(p * w, s.Y, s.Z), HealbarTweenSeconds);
    }

    private void setBarsActive(bool active)
    {
        if (healbarbg != null && healbarbg.activeSelf != active) healbarbg.SetActive(active);
        if (healbar != null && healbar.activeSelf != active) healbar.SetActive(active);
    }
}
