using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// The first battles' two tutorial panels: ten seconds in, the weapon panel slides in with 5000 coins and stops
/// the game until a tower is bought; ten seconds after that the skill panel brings a full gauge and waits for the
/// skill.
/// </summary>
public partial class GameManager_End
{
    public const string TutorialKey = "Tutorial";
    public const float HelperDelay = 10f;
    public const int HelperCoins = 5000;
    public const int HelperSkillPoints = 2000;
    public const float HelperSlideFrom = 15f;
    public const float HelperSlideSeconds = 0.5f;
    public const float SkillZoneDrop = 5f;
    public const int TutorialLastLevel = 5;
    public const string HelperMessageName = "mess";
    public const string HelperClip = "orc";

    /// <summary>The tutorial runs for a player who has not finished it, up to level 5; otherwise its panels go.</summary>
    private void StartTutorial()
    {
        var player = playerManager != null ? playerManager.player : null;
        if (player != null && Settings.GetInt(TutorialKey, 0) == 0 && player.level_player <= TutorialLastLevel)
        {
            StartRoutine(runHelperWeapon());
            return;
        }
        if (helper_weapon != null) SceneObject.Destroy(helper_weapon);
        if (helper_skill != null) SceneObject.Destroy(helper_skill);
    }

    public IEnumerator runHelperWeapon()
    {
        yield return new WaitSeconds(HelperDelay);
        // A player who has already bought both towers would find no shop to answer the panel with: the lesson is
        // learnt, and the skill panel follows as after a purchase.
        if (helper_weapon != null && tower1 != null && tower2 != null)
        {
            SceneObject.Destroy(helper_weapon);
            StartRoutine(runHelperSkill());
            yield break;
        }
        if (helper_weapon != null)
        {
            helper_weapon.SetActive(true);
            addCoin(HelperCoins);
            RaisePricesChanged();
            SlideIn(helper_weapon, HelperSlideFrom);
        }
        MoveSkillZone(-SkillZoneDrop);
        yield return new WaitSeconds(1f);
        if (helper_weapon != null) StopForHelper(helper_weapon);
        if (helper_weapon != null) Log.Info("tutorial: the tower lesson waits for a tower");
    }

    public IEnumerator runHelperSkill()
    {
        yield return new WaitSeconds(HelperDelay);
        if (helper_skill != null)
        {
            helper_skill.SetActive(true);
            Session.skill.Fill(HelperSkillPoints);
            SlideIn(helper_skill, -HelperSlideFrom);
        }
        yield return new WaitSeconds(1f);
        if (helper_skill != null) StopForHelper(helper_skill);
        if (helper_skill != null) Log.Info("tutorial: the skill lesson waits for the skill");
    }

    /// <summary>Closes a tutorial panel that is shown; the weapon panel's close starts the skill panel's wait.</summary>
    public void DestroyAHelper(SceneObject g)
    {
        if (g == null || !g.activeSelf) return;
        if (g == helper_weapon)
        {
            StartRoutine(runHelperSkill());
            MoveSkillZone(SkillZoneDrop);
            SceneObject.Destroy(g);
            SoundMixer.UnmuteAll();
        }
        else if (g == helper_skill)
        {
            SceneObject.Destroy(g);
            Settings.SetInt(TutorialKey, 1);
            setTimeScale(1f);
            SoundMixer.UnmuteAll();
        }
    }

    /// <summary>True while a tutorial panel is on screen.</summary>
    public bool IsHelperShown => IsShown(helper_weapon) || IsShown(helper_skill);

    private static void SlideIn(SceneObject panel, float fromX)
    {
        var place = panel.transform.position;
        panel.transform.position = new Vector3(fromX, place.Y, place.Z);
        Tween.Move(panel, place, HelperSlideSeconds);
    }

    private void MoveSkillZone(float dy)
    {
        if (skillZone == null) return;
        var p = skillZone.transform.position;
        Tween.Move(skillZone, new Vector3(p.X, p.Y + dy, p.Z), 1f);
    }

    // The message shows, an orc growls, and the game waits for the player.
    private void StopForHelper(SceneObject panel)
    {
        foreach (var part in panel.transform.Children)
            if (part.sceneObject.name == HelperMessageName) part.sceneObject.SetActive(true);
        SoundEffects.Play(HelperClip);
        SoundMixer.MuteAll();
        setTimeScale(0f);
    }
}
