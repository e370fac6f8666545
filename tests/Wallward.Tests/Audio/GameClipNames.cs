/*
 * Holds a hand-written list of the sound clips the game requests and hands it to parameterised
 * tests. Table is the single source, and Names turns it into test rows, one per clip. The names
 * are plain literals rather than references to the game's constants, so a clip renamed in the game
 * does not change here by itself; the entry has to be edited too.
 */
using Wallward.Game.Audio;
using Wallward.Host.Audio;

namespace Wallward.Wallward.Tests.Audio;

/// <summary>The clips the game code asks for, by the names it uses, and whether it loops them.</summary>
public static class GameClipNames
{
    /// <summary>
    /// Each entry gives the clip's exact name, its kind and a note on who asks for it. Names are
    /// lower case and may hold a space, as in "catapult shot", so they must be copied letter for
    /// letter. The kind separates sounds played once from those repeated while something goes on:
    /// the minigun has an Effect to start, a Loop while firing and an Effect to stop. The battle
    /// background is Music, not Loop, although it too is a long-running sound. A new clip needs one
    /// entry here, since a second one with the same name would only repeat its test row.
    /// </summary>
    public static readonly (string Name, ClipKind Kind, string AskedBy)[] Table =
    [
        // The sound-effect player, by clip name.
        ("orcdie", ClipKind.Effect, "melee orcs and the orc boss at death"),
        ("coincollect", ClipKind.Effect, "coin and gem pickups reaching their counters"),
        ("gemcollect", ClipKind.Effect, "a gem pickup appearing"),
        ("button", ClipKind.Effect, "interface buttons"),
        ("wallbreaker", ClipKind.Effect, "the wall taking a cracking hit"),
        ("poweractive", ClipKind.Effect, "the skill button"),
        ("win", ClipKind.Effect, "the finish dialog"),
        ("orc", ClipKind.Effect, "orc warrior and giant created; tutorial helpers"),
        ("orcpet", ClipKind.Effect, "pet of orc created"),
        ("wolfstart", ClipKind.Effect, "wolf created"),
        ("wolfdie", ClipKind.Effect, "wolf death"),
        ("golem", ClipKind.Effect, "golem and great golem created"),
        ("golemdie", ClipKind.Effect, "golem and great golem death"),
        ("catapult shot", ClipKind.Effect, "the catapult's shot"),
        ("catapult run", ClipKind.Effect, "the catapult created"),
        ("bossorc", ClipKind.Effect, "orc boss created"),
        ("bossorcattack", ClipKind.Effect, "orc boss throw"),
        ("callweapon", ClipKind.Effect, "orc boss recalling its hammer"),
        ("orcarrow", ClipKind.Effect, "orc archer looses an arrow"),
        ("treethorn", ClipKind.Effect, "tree monster flings a thorn"),
        ("winzarcast", ClipKind.Effect, "caster casts its spell"),
        ("arrowwall", ClipKind.Effect, "arrow or thorn strikes the wall"),
        ("spellburst", ClipKind.Effect, "caster's spell bursts on the wall"),
        ("stonehit", ClipKind.Effect, "stone strikes the wall; the small burst Bomb1"),
        ("hammerhit", ClipKind.Effect, "orc boss's hammer strikes the wall"),
        ("missilebreak", ClipKind.Effect, "an enemy missile shot down"),
        ("bossgolem", ClipKind.Effect, "golem boss taunts"),
        ("bossgolemthrow", ClipKind.Effect, "golem boss hurls a boulder"),
        // Music.
        ("main", ClipKind.Music, "battle screen background"),
        // Sound sources carried by screens and templates.
        ("thunder1", ClipKind.Effect, "main menu, first thunder source"),
        ("thunder2", ClipKind.Effect, "main menu, second thunder source"),
        ("warning", ClipKind.Effect, "WarningManager.audio_warning"),
        ("bigattack", ClipKind.Effect, "GameManager.audio_BigAttack"),
        ("changeweapon", ClipKind.Effect, "GameManager.audio_ChangeWeapon"),
        ("levelup", ClipKind.Effect, "level-up dialog effect"),
        ("switch", ClipKind.Effect, "level-up dialog box swap"),
        ("arrowfire", ClipKind.Effect, "ArcherWeapon.audio_fire"),
        ("cannonfire", ClipKind.Effect, "CanonWeapon.audio_fire"),
        ("sniperfire", ClipKind.Effect, "SniperWeapon.audio_fire"),
        ("minigunstart", ClipKind.Effect, "MiniGunWeapon.audio_start"),
        ("minigunloop", ClipKind.Loop, "MiniGunWeapon.audio_fire"),
        ("minigunstop", ClipKind.Effect, "MiniGunWeapon.audio_end"),
        ("machinegunstart", ClipKind.Effect, "MachineGun.audio_start"),
        ("machinegunloop", ClipKind.Loop, "MachineGun.audio_fire"),
        ("machinegunstop", ClipKind.Effect, "MachineGun.audio_end"),
        ("rocketstart", ClipKind.Effect, "RocketWeapon.audio_start"),
        ("rocketfire", ClipKind.Effect, "RocketWeapon.audio_fire"),
        ("flameloop", ClipKind.Loop, "FireWeapon.audio_fireloop"),
        ("taserloop", ClipKind.Loop, "Electric2Weapon.audio_start"),
        ("arrowhit", ClipKind.Effect, "an arrow reaching an enemy"),
        ("sniperhit", ClipKind.Effect, "a sniper round reaching an enemy"),
        ("ignite", ClipKind.Effect, "an enemy entering the flame area"),
        ("taserzap", ClipKind.Effect, "an enemy entering the electric area"),
        ("rockslide", ClipKind.Effect, "BulletCannon.audio_rock_slide"),
        ("explosion", ClipKind.Effect, "explosion CanonBomWild"),
        ("explosionsmall", ClipKind.Effect, "explosion CanonBulletBom1"),
        ("nuclearexplosion", ClipKind.Effect, "explosion NuclearExplosition"),
        ("bombcarexplosion", ClipKind.Effect, "explosion BombCarExplosition"),
        ("bombcarfuse", ClipKind.Loop, "the bomb car's lit fuse"),
    ];

    /// <summary>
    /// Builds a fresh set on each call, in the form xUnit's MemberData accepts, so a theory taking
    /// a name and a kind runs once per clip and reports each failure under its own name.
    /// </summary>
    public static TheoryData<string, ClipKind> Names()
    {
        var data = new TheoryData<string, ClipKind>();
        // The note on who asks is dropped here, because a theory's parameters must match the
        // columns of its data; it serves only readers of the table.
        foreach (var (name, kind, _) in Table) data.Add(name, kind);
        return data;
    }
}
