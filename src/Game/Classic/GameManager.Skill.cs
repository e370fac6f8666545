using Wallward.Game.Weapons;

namespace Wallward.Game.Classic;

public partial class GameManager
{
    // Some kinds' barrage fires a little slower in the classic battle than in the endless one.
    protected override float BarrageInterval(int kind) =>
        WeaponKinds.ById(kind)?.ClassicBarrageInterval ?? base.BarrageInterval(kind);

    // A classic stage sets no capacity of its own: the gauge holds the active weapon's, so it can fill at all.
    private void SetSkillCapacity()
    {
        var record = Catalog != null ? Catalog.getWeapon(idWeaponActive) : null;
        if (record != null) Session.skill.SetCapacity(record.skillMax);
    }
}
