using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Weapons;

namespace Wallward.Game.Dev;

/// <summary>
/// The autoplayer's part of the battle beyond aiming: it answers the two tutorial panels, buys towers and upgrades
/// the slots when the purse allows, and releases the skill when the gauge is full, each by tapping the buttons a
/// player would tap, and logs what came of it.
/// </summary>
public partial class AutoPlayer
{
    /// <summary>Game seconds between two looks at the purse for something to buy.</summary>
    public float secondsBetweenShopLooks = 3f;
    /// <summary>Real seconds between two taps of one purchase, so a demo can follow it.</summary>
    public float secondsBetweenShopTaps = 0.3f;
    /// <summary>Real seconds a purchase may wait for its panel before it is given up.</summary>
    public float secondsBeforeGivingUp = 3f;

    /// <summary>
    /// One purchase or upgrade under way. ChoosePlan or TutorialPlan fills it in, ContinuePlan
    /// moves step and stepSince, and RecordOutcome compares it with the battle afterwards.
    /// </summary>
    private sealed class ShopPlan
    {
        public int slot;
        /// <summary>The tower kind to buy; null for an upgrade of the slot.</summary>
        public WeaponObject kind;
        /// <summary>
        /// Coins expected when the plan was drawn up. It is used for the log only and is not
        /// checked again before the tap.
        /// </summary>
        public int price;
        /// <summary>
        /// Level of the slot's record before an upgrade, so that RecordOutcome can tell whether it
        /// rose. It stays 0 for a purchase.
        /// </summary>
        public int levelBefore;
        /// <summary>
        /// 0 taps the slot button, 1 the shop item or the upgrade button, 2 the buy button, 3 reads
        /// the outcome. An upgrade has no buy button to confirm and jumps from 1 to 3.
        /// </summary>
        public int step;
        /// <summary>
        /// Time at which the current step began. It restarts with each step, so
        /// secondsBeforeGivingUp limits one step and not the whole purchase.
        /// </summary>
        public float stepSince;
        /// <summary>The purchase answers the weapon tutorial.</summary>
        public bool tutorial;
    }

    /// <summary>
    /// Null when no purchase is under way. While it is set, PlayShop goes on with it before looking
    /// at tutorials, skill or shop.
    /// </summary>
    [ResetOnCopy] private ShopPlan plan;
    private float nextShopLook;
    private GameManager_End battleSeen;
    /// <summary>
    /// Stage and kills as last read from battleSeen. They are kept here so that the finished battle
    /// can still be reported once another one has taken its place.
    /// </summary>
    private int battleStage;
    private int battleKills;
    private bool skillWasRunning;
    /// <summary>
    /// Scratch list reused by ChoosePlan. It is empty again after each call, so it holds on to no
    /// old plans.
    /// </summary>
    private readonly List<ShopPlan> candidates = new();

    /// <summary>
    /// The kills of the battle seen last and not yet counted: the running one's own count, or the count it had when
    /// it ended, also once the finish and upgrade screens have replaced it.
    /// </summary>
    private int KillsInLastBattle()
    {
        var running = GameManager_End.instane;
        return running != null && running == battleSeen ? running.kill_enemy_total : battleKills;
    }

    /// <summary>Notes a new battle and the progress of the current one for the summary.</summary>
    private void WatchBattle(GameManager_End battle)
    {
        if (battle != battleSeen)
        {
            // At the very first battle there is nothing to report: battleSeen is null and
            // battleKills is 0.
            if (battleSeen != null || battleKills > 0) NoteProgress(battleStage, battleKills, newBattle: true);
            battleSeen = battle;
            battleKills = 0;
            // A plan left over from the previous battle would go on tapping with that battle's
            // slot, price and level, so it is dropped. Setting the next look to 0 lets the new
            // battle shop without waiting.
            plan = null;
            nextShopLook = 0f;
            skillWasRunning = false;
            Record(AutoplayAction.BattleStarted, $"battle started at stage {battle.getCurrentStage()}");
        }
        battleStage = battle.getCurrentStage();
        battleKills = battle.kill_enemy_total;
        // Only the stage is reported while the battle runs, with 0 kills. The kills are handed
        // over in one go when a different battle is seen, so calling this each frame does not
        // count them repeatedly.
        NoteProgress(battleStage, 0, newBattle: false);
        var running = battle.IsSkillRunning();
        // Logs only the change from not running to running, so a skill that lasts many frames
        // gives one record.
        if (running && !skillWasRunning) Record(AutoplayAction.SkillReleased, $"skill released at stage {battleStage}");
        skillWasRunning = running;
    }

    /// <summary>One step of the battle's panels, purchases or skill; false when there was nothing to do this frame.</summary>
    private bool PlayShop(GameManager_End battle, float now)
    {
        WatchBattle(battle);
        var keys = battle.GetComponent<BattleKeys>();
        if (keys == null) return false;
        if (plan != null) return ContinuePlan(battle, keys, now);
        if (Shown(battle.helper_skill) != null)
            return TapOnce(keys.skill, now, () => Record(AutoplayAction.DialogAnswered, "skill tutorial answered with the skill button"));
        if (Shown(battle.helper_weapon) != null && GameTime.timeScale == 0f)
        {
            plan = TutorialPlan(battle);
            if (plan == null) return false;
            plan.stepSince = now;
            return ContinuePlan(battle, keys, now);
        }
        var gauge = battle.skillZone != null ? battle.skillZone.GetComponent<SkillCircleControler>() : null;
        if (gauge != null && gauge.IsFull && !gauge.isSkill && !battle.isEndGame)
            return TapOnce(keys.skill, now, null);
        if (battle.isEndGame || GameTime.time < nextShopLook) return false;
        nextShopLook = GameTime.time + secondsBetweenShopLooks;
        plan = ChoosePlan(battle);
        if (plan == null) return false;
        plan.stepSince = now;
        return ContinuePlan(battle, keys, now);
    }

    /// <summary>
    /// Time of the last tap made by TapOnce. Because it is set to the caller's now, lastTap == now
    /// means that the tap happened in this call and not earlier.
    /// </summary>
    private float lastTap;

    /// <summary>A tap after the pointer has been let go, at most one per tap interval.</summary>
    private bool TapOnce(UiButton button, float now, Action done)
    {
        // False is returned only here, when there is no usable button. Letting go of the pointer
        // and waiting for the interval both return true without a tap, so callers that need to
        // know must compare lastTap with now.
        if (button == null || !button.IsInteractable()) return false;
        if (Input.pointerHeld)
        {
            // A pointer still held from aiming has to be released first. The tap then follows in a
            // later frame.
            Feed(false, lastPoint);
            return true;
        }
        if (now - lastTap < secondsBetweenShopTaps) return true;
        lastTap = now;
        Tap(button);
        done?.Invoke();
        return true;
    }

    /// <summary>
    /// What the purse buys now, in the order that pays: a tower for a slot that still holds its default tower
    /// first (it fires on its own), the kind owned at the highest level; else the cheapest upgrade of a slot.
    /// </summary>
    private ShopPlan ChoosePlan(GameManager_End battle)
    {
        candidates.Clear();
        foreach (var slot in new[] { GameManager_End.SlotTower1, GameManager_End.SlotTower2 })
        {
            var record = slot == GameManager_End.SlotTower1 ? battle.tower1 : battle.tower2;
            if (record == null)
                foreach (var item in ShopItems(battle))
                {
                    var price = FirstPrice(item.record);
                    if (!item.IsLocked && price >= 0 && price <= battle.coin)
                        candidates.Add(new ShopPlan { slot = slot, kind = item.record, price = price });
                }
            else AddUpgrade(battle, slot, record);
        }
        if (battle.mainWeapon != null && battle.mainWeaponGO != null) AddUpgrade(battle, GameManager_End.SlotMainWeapon, battle.mainWeapon);
        if (candidates.Count == 0) return null;
        var chosen = candidates.OrderBy(c => c.kind == null ? 1 : 0).ThenByDescending(c => c.kind != null ? c.kind.level : 0)
            .ThenBy(c => c.price).ThenBy(c => c.slot).First();
        candidates.Clear();
        return chosen;
    }

    private void AddUpgrade(GameManager_End battle, int slot, WeaponObject record)
    {
        // A null next level adds no candidate. The present level is stored as well, because it is
        // what the outcome is measured against.
        var next = GameManager_End.NextLevel(record);
        if (next != null && next.coinUpgrade <= battle.coin)
            candidates.Add(new ShopPlan { slot = slot, price = next.coinUpgrade, levelBefore = record.level });
    }

    /// <summary>The weapon tutorial waits for a tower: an affordable kind if any, else any kind that is owned.</summary>
    private ShopPlan TutorialPlan(GameManager_End battle)
    {
        var owned = ShopItems(battle).Where(i => !i.IsLocked).ToList();
        if (owned.Count == 0) return null;
        var affordable = owned.Where(i => FirstPrice(i.record) <= battle.coin).ToList();
        var pool = affordable.Count > 0 ? affordable : owned;
        // The kind is drawn before the slot, and the slot is drawn only when both are empty.
        // Changing the number or order of these draws changes what a given seed plays.
        var item = pool[Choose(pool.Count)];
        // Only a slot that still holds its default tower opens the shop.
        var slot = battle.tower1 != null ? GameManager_End.SlotTower2
            : battle.tower2 != null ? GameManager_End.SlotTower1
            : Choose(2) == 0 ? GameManager_End.SlotTower1 : GameManager_End.SlotTower2;
        return new ShopPlan { slot = slot, kind = item.record, price = FirstPrice(item.record), tutorial = true };
    }

    /// <summary>Slot button, then the shop item and its buy button (or the upgrade button), then the outcome.</summary>
    private bool ContinuePlan(GameManager_End battle, BattleKeys keys, float now)
    {
        // Ends a plan whose button or panel does not turn up. With the default of 3, a step begun
        // at 10.0 is abandoned in the first call after 13.0, and an open shop or upgrade panel is
        // closed.
        if (now - plan.stepSince > secondsBeforeGivingUp)
        {
            Log.Info($"autoplay: gave up {Describe(battle, plan)}");
            plan = null;
            var close = OpenPanelClose(battle);
            if (close != null) Tap(close);
            return true;
        }
        switch (plan.step)
        {
            case 0:
                return Advance(TapOnce(SlotButton(keys, plan.slot), now, null), now);
            case 1:
                if (plan.kind == null)
                {
                    var panel = battle.panelUpgrade != null ? battle.panelUpgrade.GetComponent<UpgradePanel>() : null;
                    var upgrade = panel != null && panel.upgrade != null && panel.upgrade.activeInHierarchy ? panel.upgrade.GetComponent<UiButton>() : null;
                    if (upgrade == null) return true;
                    var tapped = TapOnce(upgrade, now, null);
                    // TapOnce also returns true while it waits, so the step moves on only if the
                    // tap was made in this call. Step 3 skips the buy button.
                    if (lastTap == now)
                    {
                        plan.step = 3;
                        plan.stepSince = now;
                    }
                    return tapped;
                }
                var item = Shown(battle.panelBuyTower) != null ? ShopItems(battle).FirstOrDefault(i => i.record == plan.kind) : null;
                // No item yet means the panel is not shown or filled, so the frame is spent
                // waiting until the step times out.
                return item == null || Advance(TapOnce(item.select, now, null), now);
            case 2:
                var buy = ShopItems(battle).FirstOrDefault(i => i.record == plan.kind);
                var confirm = buy != null && buy.confirm != null && buy.confirm.sceneObject.activeInHierarchy ? buy.confirm : null;
                return confirm == null || Advance(TapOnce(confirm, now, null), now);
            default:
                // Gives the game one tap interval to carry out the last tap before the result is
                // read: a tap at 10.0 is judged from 10.3 on.
                if (now - lastTap < secondsBetweenShopTaps) return true;
                RecordOutcome(battle, plan);
                plan = null;
                return true;
        }
    }

    /// <summary>
    /// Moves to the next step only if TapOnce tapped in this call, and passes its result on
    /// unchanged.
    /// </summary>
    private bool Advance(bool used, float now)
    {
        if (used && lastTap == now)
        {
            plan.step++;
            plan.stepSince = now;
        }
        return used;
    }

    private void RecordOutcome(GameManager_End battle, ShopPlan done)
    {
        if (done.tutorial && Shown(battle.helper_weapon) == null)
            Record(AutoplayAction.DialogAnswered, "weapon tutorial answered with a tower");
        if (done.kind != null)
        {
            var record = done.slot == GameManager_End.SlotTower1 ? battle.tower1 : battle.tower2;
            // The purchase counts when the slot holds a record of the wanted type and its tower
            // object exists, so a tap alone is not logged as a purchase.
            var bought = record != null && record.type == done.kind.type &&
                         (done.slot == GameManager_End.SlotTower1 ? battle.tower1GO : battle.tower2GO) != null;
            if (bought) Record(AutoplayAction.Purchase, $"bought tower {done.slot} ({record.name}, level {record.level}) for {done.price}");
            else Log.Info($"autoplay: the purchase of {done.kind.name} for tower {done.slot} did not go through");
            return;
        }
        var upgraded = done.slot switch
        {
            GameManager_End.SlotMainWeapon => battle.mainWeapon,
            GameManager_End.SlotTower1 => battle.tower1,
            _ => battle.tower2,
        };
        // An upgrade begun at level 2 counts only if the slot's record now stands at 3 or higher.
        if (upgraded != null && upgraded.level > done.levelBefore)
            Record(AutoplayAction.Upgrade, $"upgraded {SlotName(done.slot)} ({upgraded.name}) to level {upgraded.level} for {done.price}");
        else Log.Info($"autoplay: the upgrade of {SlotName(done.slot)} did not go through");
    }

    private static string Describe(GameManager_End battle, ShopPlan p) =>
        p.kind != null ? $"buying {p.kind.name} for tower {p.slot}" : $"upgrading {SlotName(p.slot)}";

    private static string SlotName(int slot) => slot == GameManager_End.SlotMainWeapon ? "the main weapon" : "tower " + slot;

    private static UiButton SlotButton(BattleKeys keys, int slot) => slot switch
    {
        GameManager_End.SlotMainWeapon => keys.mainWeapon,
        GameManager_End.SlotTower1 => keys.tower1,
        _ => keys.tower2,
    };

    private static UiButton OpenPanelClose(GameManager_End battle)
    {
        // The shop panel is tried before the upgrade panel. Null means that neither is shown or
        // that the panel has no close button.
        var panel = Shown(battle.panelBuyTower);
        if (panel == null) panel = Shown(battle.panelUpgrade);
        if (panel == null) return null;
        var close = panel.transform.Find("Close");
        return close != null ? close.sceneObject.GetComponent<UiButton>() : null;
    }

    /// <summary>
    /// Reads the grid anew at each enumeration, so callers see the items as they are now. A missing
    /// grid gives an empty sequence, and children without a record are skipped.
    /// </summary>
    private static IEnumerable<TowerShopItem> ShopItems(GameManager_End battle)
    {
        if (battle.gridTowerSelect == null) yield break;
        foreach (var child in battle.gridTowerSelect.transform.Children)
        {
            var item = child.sceneObject.GetComponent<TowerShopItem>();
            if (item != null && item.record != null) yield return item;
        }
    }

    /// <summary>
    /// Index 1 holds the first tower level, so its cost is the price of buying the kind. A result
    /// of -1 means that there is no such level.
    /// </summary>
    private static int FirstPrice(WeaponObject kind) =>
        kind != null && kind.listUpgrade != null && kind.listUpgrade.Count > 1 ? kind.listUpgrade[1].coinUpgrade : -1;
}
