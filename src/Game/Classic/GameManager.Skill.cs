using Wallward.Game.Weapons;

namespace Wallward.Game.Classic;

public partial class GameManager
{
    /// <summary>The classic barrage's minigun fires a little slower than the endless one's.</summary>
    public const float ClassicMinigunInterval = 0.04f;

    protected override float BarrageInterval(int kind) =>
        kind == WeaponManager.TypeWeaponMinigun ? ClassicMinigunInterval : base.BarrageInterval(kind);

    // A classic stage sets no capacity of its own: the gauge holds the active weapon's, so it can fill at all.
    private void SetSkillCapacity()
    {
        var record = Catalog != null ? Catalog.getWeapon(idWeaponActive) : null;
        if (record != null) Session.skill.SetCapacity(record.skillMax);
    }
}
