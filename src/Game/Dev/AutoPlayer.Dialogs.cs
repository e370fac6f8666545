using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Ui;
using Wallward.Game.Classic;
using Wallward.Game.Menu;

namespace Wallward.Game.Dev;

/// <summary>
/// The autoplayer's answers to the pop-ups: the level-up dialog (the offer that pays first, or a box
/// of the shell game), the rating dialog (closed, or three stars or fewer with feedback, so it never reaches the
/// browser) and confirmations (never the exit one's yes). Every answer is a tap on the button a player would press.
/// </summary>
public partial class AutoPlayer
{
    private Component popupShown;
    private float popupSince;

    /// <summary>True while a pop-up holds the game, so nothing else is played this frame.</summary>
    private bool AnswerPopups(float now)
    {
        var popup = OpenPopup();
        if (popup != popupShown)
        {
            popupShown = popup;
            popupSince = now;
        }
        if (popup == null) return false;
        Feed(false, lastPoint);
        if (now - popupSince < secondsBeforeDialogTap) return true;
        var answered = popup switch
        {
            DialogLevelUp levelUp => AnswerLevelUp(levelUp),
            DialogRate rate => AnswerRating(rate),
            DialogConfirmControl confirm => AnswerConfirm(confirm),
            _ => false,
        };
        // The next step of the same pop-up waits its own moment, so a demo can follow it.
        if (answered) popupSince = now;
        return true;
    }

    /// <summary>The pop-up that waits for an answer: a rating or confirmation over everything, else the level-up dialog.</summary>
    private static Component OpenPopup()
    {
        foreach (var rate in SceneObject.FindObjectsOfType<DialogRate>())
            if (!rate.IsClosed) return rate;
        foreach (var confirm in SceneObject.FindObjectsOfType<DialogConfirmControl>())
            if (!confirm.IsAnswered) return confirm;
        var endless = GameManager_End.instane;
        var classic = GameManager.instane;
        var dialog = endless != null ? endless.dialogLevelUp : classic != null ? classic.dialogLevelUp : null;
        var levelUp = dialog != null && dialog.activeInHierarchy ? dialog.GetComponent<DialogLevelUp>() : null;
        // During the celebration the battle goes on, and the autoplayer with it.
        if (levelUp == null || !(levelUp.IsChoosing || levelUp.IsBonusShown)) return null;
        return levelUp;
    }

    private bool AnswerLevelUp(DialogLevelUp levelUp)
    {
        if (levelUp.IsChoosing)
        {
            var shown = Math.Min(levelUp.listLevel.Count, 3);
            var slot = BestOffer(levelUp.listLevel, shown);
            var offer = levelUp.listLevel[slot];
            var button = SlotButton(levelUp, slot);
            if (button == null) return false;
            Record(AutoplayAction.LevelUpAnswered, $"level-up: chose \"{offer.Des}\" ({offer.Title}, slot {slot + 1} of {shown})");
            Tap(button);
            return true;
        }
        if (!levelUp.IsWaitingForBox) return false;
        var place = Choose(DialogLevelUp.BoxCount);
        var box = levelUp.boxs[place];
        var boxButton = box.img != null ? box.img.GetComponent<UiButton>() : null;
        if (boxButton == null) return false;
        Record(AutoplayAction.LevelUpAnswered, $"level-up box game: picked the box at place {place + 1}, worth {DialogLevelUp.Payout(box.type)} + {DialogLevelUp.ClosingBonus}");
        Tap(boxButton);
        return true;
    }

    /// <summary>
    /// The bonus tracks in the order they pay in the battle being fought: damage, the wall, the skill, then coins and
    /// experience, and last what pays only from the next battle on.
    /// </summary>
    public static readonly int[] OffersByPayoff =
    {
        LevelUpUnlock.TypeLV_Weapon_Ammo, LevelUpUnlock.TypeLV_Wall_Healh, LevelUpUnlock.TypeLV_Wall_Regen,
        LevelUpUnlock.TypeLV_Skill_Value, LevelUpUnlock.TypeLV_Skill_LiveTIme, LevelUpUnlock.TypeLV_Monster_Coin,
        LevelUpUnlock.TypeLV_Player_XP, LevelUpUnlock.TypeLV_Coin_Start, LevelUpUnlock.TypeLV_Skill_Start,
    };

    /// <summary>The slot of the shown offer that pays first; an unknown track last.</summary>
    public static int BestOffer(IReadOnlyList<LevelUpClass> offers, int shown)
    {
        var best = 0;
        var bestRank = int.MaxValue;
        for (var slot = 0; slot < shown; slot++)
        {
            var rank = Array.IndexOf(OffersByPayoff, offers[slot].Id);
            if (rank < 0) rank = OffersByPayoff.Length;
            if (rank >= bestRank) continue;
            best = slot;
            bestRank = rank;
        }
        return best;
    }

    private static UiButton SlotButton(DialogLevelUp levelUp, int slot)
    {
        var o = slot switch { 0 => levelUp.slot1, 1 => levelUp.slot2, _ => levelUp.slot3 };
        return o != null ? o.GetComponent<UiButton>() : null;
    }

    // Three stars or fewer: the main button then only turns to feedback and thanks, never to the store page.
    private bool AnswerRating(DialogRate rate)
    {
        if (rate.tvwRate != null && rate.tvwRate.text == DialogRate.TextSend)
        {
            Record(AutoplayAction.DialogAnswered, "rating: sent the feedback");
            return TapNamed(rate.sceneObject, UiPopups.ButtonRate);
        }
        if (rate.btnClose2 != null && rate.btnClose2.activeSelf && rate.starNumber <= 3)
        {
            Record(AutoplayAction.DialogAnswered, $"rating: {rate.starNumber} stars, asked for feedback");
            return TapNamed(rate.sceneObject, UiPopups.ButtonRate);
        }
        if (Choose(2) == 0)
        {
            Record(AutoplayAction.DialogAnswered, "rating: closed it");
            return TapNamed(rate.sceneObject, UiPopups.ButtonClose);
        }
        var stars = 1 + Choose(3);
        return TapNamed(rate.sceneObject, "Star" + stars);
    }

    private bool AnswerConfirm(DialogConfirmControl confirm)
    {
        var title = confirm.title != null ? confirm.title.text : "";
        var hasNo = confirm.transform.FindDeep(UiPopups.ButtonNo) != null;
        // The autoplayer never quits the game it plays.
        var yes = !hasNo || (title != ExitApp.Title && Choose(2) == 0);
        Record(AutoplayAction.DialogAnswered, $"dialog \"{title}\": {(yes ? "yes" : "no")}");
        return TapNamed(confirm.sceneObject, yes ? UiPopups.ButtonYes : UiPopups.ButtonNo);
    }

    private bool TapNamed(SceneObject root, string name)
    {
        var t = root != null ? root.transform.FindDeep(name) : null;
        var button = t != null ? t.sceneObject.GetComponent<UiButton>() : null;
        if (button == null || !button.sceneObject.activeInHierarchy) return false;
        Tap(button);
        return true;
    }
}
