namespace Wallward.Game.Audio;

/// <summary>
/// Every clip the game asks for, by the name it uses, with its recipe. The game names clips in two ways: the
/// sound-effect player takes a clip name ("orcdie", "coincollect", ...), and a sound source on a template
/// carries a clip (the minigun's start, fire and end sounds, the flamethrower's loop, ...); those clips have
/// names of their own here, listed with the field that plays them in <see cref="ClipRecipe.PlayedBy"/>.
/// </summary>
/// <remarks>
/// For the host: <see cref="BuildAll"/> once at start-up (about half a second on one core, a fraction of that
/// with <c>parallel: true</c>; or on a background task, playing nothing until it is done), then for each clip
/// <c>new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono)</c>;
/// play loops (<see cref="PcmClip.IsLoop"/>) through a <c>SoundEffectInstance</c> with <c>IsLooped = true</c>.
/// Effects are normalised to their own peak (at most -1.5 dBFS) and the music sits lower. Many effects at once
/// would add up past full scale, so keep a few instances per clip at most (four is plenty for coins and grunts;
/// drop the oldest) and leave <c>SoundEffect.MasterVolume</c> below 1 when a crowd is on screen rather than let
/// OpenAL clip the sum.
/// </remarks>
public static class ClipCatalog
{
    public const string MusicMain = ClipNames.Main;

    private const double MusicSeamLeadSeconds = 0.02;

    private static readonly ClipRecipe[] Table =
    [
        // Played by name through the sound-effect player.
        new(ClipNames.CoinCollect, ClipKind.Effect, "sound-effect player: a coin or gem reaches its counter", UiSounds.CoinCollect, -4.5f),
        new(ClipNames.GemCollect, ClipKind.Effect, "sound-effect player: a gem drops", UiSounds.GemCollect, -3f),
        new(ClipNames.Button, ClipKind.Effect, "sound-effect player, GameManager.audio_ButtonClick and the ButtonSound clip lists: interface buttons", UiSounds.Button, -6f),
        new(ClipNames.WallBreaker, ClipKind.Effect, "sound-effect player: a hit that cracks the wall", SiegeSounds.WallBreaker, -4f),
        new(ClipNames.PowerActive, ClipKind.Effect, "sound-effect player: the skill is released", UiSounds.PowerActive, -2f),
        new(ClipNames.Win, ClipKind.Effect, "sound-effect player: the finish dialog (victory and defeat)", UiSounds.Win, -2f),
        new(ClipNames.Orc, ClipKind.Effect, "sound-effect player: orc warrior and giant created, tutorial helpers", CreatureSounds.Orc, -2f),
        new(ClipNames.OrcDie, ClipKind.Effect, "sound-effect player: orc warrior, giant, pet, one-eye and orc boss die", CreatureSounds.OrcDie, -2f),
        new(ClipNames.OrcPet, ClipKind.Effect, "sound-effect player: the pet of orc is created", CreatureSounds.OrcPet, -2.5f),
        new(ClipNames.WolfStart, ClipKind.Effect, "sound-effect player: a wolf is created", CreatureSounds.WolfStart, -8f),
        new(ClipNames.WolfDie, ClipKind.Effect, "sound-effect player: a wolf dies", CreatureSounds.WolfDie, -4f),
        new(ClipNames.Golem, ClipKind.Effect, "sound-effect player: a golem or great golem is created", CreatureSounds.Golem, -2.5f),
        new(ClipNames.GolemDie, ClipKind.Effect, "sound-effect player: a golem or great golem dies", CreatureSounds.GolemDie, -2f),
        new(ClipNames.BossOrc, ClipKind.Effect, "sound-effect player: the orc boss is created", CreatureSounds.BossOrc),
        new(ClipNames.BossOrcAttack, ClipKind.Effect, "sound-effect player: the orc boss throws its hammer", CreatureSounds.BossOrcAttack, -5f),
        new(ClipNames.CallWeapon, ClipKind.Effect, "sound-effect player: the orc boss calls its hammer back", CreatureSounds.CallWeapon, -3f),
        new(ClipNames.CatapultShot, ClipKind.Effect, "sound-effect player: the catapult shoots", SiegeSounds.CatapultShot, -2.5f),
        new(ClipNames.CatapultRun, ClipKind.Effect, "sound-effect player: the catapult is created", SiegeSounds.CatapultRun, -4f),

        // Carried by sound sources on the screens and templates.
        new(ClipNames.Thunder1, ClipKind.Effect, "MainMenuManager.audio_thunder1", BlastSounds.Thunder1, -2f, "thunder"),
        new(ClipNames.Thunder2, ClipKind.Effect, "MainMenuManager.audio_thunder2", BlastSounds.Thunder2, -2f, "thunder"),
        new(ClipNames.Warning, ClipKind.Effect, "WarningManager.audio_warning", UiSounds.Warning, -8f),
        new(ClipNames.BigAttack, ClipKind.Effect, "GameManager.audio_BigAttack: a big-attack entry starts", UiSounds.BigAttack, -2f),
        new(ClipNames.ChangeWeapon, ClipKind.Effect, "GameManager.audio_ChangeWeapon", UiSounds.ChangeWeapon, -2f),
        new(ClipNames.LevelUp, ClipKind.Effect, "the level-up dialog's effectLevelU", UiSounds.LevelUp, -3f),
        new(ClipNames.Switch, ClipKind.Effect, "the level-up dialog's audio_switch: every box swap", UiSounds.Switch, -9f),
        new(ClipNames.ArrowFire, ClipKind.Effect, "ArcherWeapon.audio_fire", WeaponSounds.ArrowFire, -6f),
        new(ClipNames.CannonFire, ClipKind.Effect, "CanonWeapon.audio_fire", WeaponSounds.CannonFire, -3f),
        new(ClipNames.SniperFire, ClipKind.Effect, "SniperWeapon.audio_fire", WeaponSounds.SniperFire, -2f),
        new(ClipNames.MinigunStart, ClipKind.Effect, "MiniGunWeapon.audio_start: the barrels spin up", WeaponSounds.MinigunStart, -2f, "minigun"),
        new(ClipNames.MinigunLoop, ClipKind.Loop, "MiniGunWeapon.audio_fire: firing, looped while held", WeaponSounds.MinigunLoop, -2f, "minigun"),
        new(ClipNames.MinigunStop, ClipKind.Effect, "MiniGunWeapon.audio_end: the barrels run down", WeaponSounds.MinigunStop, -2f, "minigun"),
        new(ClipNames.MachineGunStart, ClipKind.Effect, "MachineGun.audio_start", WeaponSounds.MachineGunStart, -3f, "machinegun"),
        new(ClipNames.MachineGunLoop, ClipKind.Loop, "MachineGun.audio_fire: firing, looped while held", WeaponSounds.MachineGunLoop, -3f, "machinegun"),
        new(ClipNames.MachineGunStop, ClipKind.Effect, "MachineGun.audio_end", WeaponSounds.MachineGunStop, -3f, "machinegun"),
        new(ClipNames.RocketStart, ClipKind.Effect, "RocketWeapon.audio_start: the motors light", WeaponSounds.RocketStart, -2f, "rocket"),
        new(ClipNames.RocketFire, ClipKind.Effect, "RocketWeapon.audio_fire: the rockets leave", WeaponSounds.RocketFire, -2f, "rocket"),
        new(ClipNames.FlameLoop, ClipKind.Loop, "FireWeapon.audio_fireloop", WeaponSounds.FlameLoop, -2.5f),
        new(ClipNames.TaserLoop, ClipKind.Loop, "Electric2Weapon.audio_start: the arc, looped while held", WeaponSounds.TaserLoop, -2.5f),
        new(ClipNames.RockSlide, ClipKind.Effect, "BulletCannon.audio_rock_slide: the ball rolls after landing", SiegeSounds.RockSlide, -5f),
        new(ClipNames.Explosion, ClipKind.Effect, "the explosion template CanonBomWild (cannonball, rocket)", BlastSounds.Explosion, -2.5f),
        new(ClipNames.ExplosionSmall, ClipKind.Effect, "the explosion template CanonBulletBom1", BlastSounds.ExplosionSmall, -3f),
        new(ClipNames.NuclearExplosion, ClipKind.Effect, "the explosion template NuclearExplosition (big rocket)", BlastSounds.NuclearExplosion),
        new(ClipNames.BombCarExplosion, ClipKind.Effect, "the explosion template BombCarExplosition", BlastSounds.BombCarExplosion),
        new(ClipNames.BombCarFuse, ClipKind.Loop, "the bomb car's fuse while it stands at the wall", SiegeSounds.BombCarFuse, -6f),
        new(ClipNames.ArrowHit, ClipKind.Effect, "Bullet.impactClip of the arrows: an arrow strikes an enemy", WeaponImpactSounds.ArrowHit, -6f),
        new(ClipNames.SniperHit, ClipKind.Effect, "Bullet.impactClip of the sniper round: it strikes an enemy", WeaponImpactSounds.SniperHit, -4f),
        new(ClipNames.Ignite, ClipKind.Effect, "Bullet.impactClip of the flame area: an enemy walks into the flame", WeaponImpactSounds.Ignite, -5f),
        new(ClipNames.TaserZap, ClipKind.Effect, "Bullet.impactClip of the electric area: lightning reaches an enemy", WeaponImpactSounds.TaserZap, -6f),
        new(ClipNames.ArcherShot, ClipKind.Effect, "sound-effect player: an orc archer looses an arrow", EnemySounds.OrcArrow, -6f),
        new(ClipNames.TreeThrow, ClipKind.Effect, "sound-effect player: a tree monster flings a thorn", EnemySounds.TreeThorn, -6f),
        new(ClipNames.CasterSpell, ClipKind.Effect, "sound-effect player: a caster casts its spell", EnemySounds.WinzarCast, -5f),
        new(ClipNames.ArrowImpact, ClipKind.Effect, "sound-effect player: an arrow or thorn strikes the wall", EnemySounds.ArrowHit, -6f),
        new(ClipNames.SpellImpact, ClipKind.Effect, "sound-effect player: a caster's spell bursts on the wall", EnemySounds.SpellBurst, -4f),
        new(ClipNames.StoneImpact, ClipKind.Effect, "sound-effect player: a stone strikes the wall", EnemySounds.StoneHit, -3f),
        new(ClipNames.HammerImpact, ClipKind.Effect, "sound-effect player: the orc boss's hammer strikes the wall", EnemySounds.HammerHit, -2f),
        new(ClipNames.MissileWrecked, ClipKind.Effect, "sound-effect player: an enemy missile is shot down", EnemySounds.MissileBreak, -7f),
        new(ClipNames.GolemBossRoar, ClipKind.Effect, "sound-effect player: the golem boss taunts", EnemySounds.BossGolem, -2f),
        new(ClipNames.GolemBossThrow, ClipKind.Effect, "sound-effect player: the golem boss hurls a boulder", EnemySounds.BossGolemThrow, -3f),
        new(MusicMain, ClipKind.Music, "GameManager.audio_Background: the battle music", MainTheme.Render, -9f),
    ];

    private static readonly Dictionary<string, ClipRecipe> ByName = Table.ToDictionary(r => r.Name, StringComparer.Ordinal);

    public static IReadOnlyList<ClipRecipe> Recipes => Table;

    public static IEnumerable<string> Names => Table.Select(r => r.Name);

    public static bool Contains(string name) => name != null && ByName.ContainsKey(name);

    /// <summary>The recipe of a clip, or null when the game asks for a name that has none.</summary>
    public static ClipRecipe Find(string name) => name != null && ByName.TryGetValue(name, out var r) ? r : null;

    /// <summary>Builds one clip, or returns null for an unknown name (the caller logs it and plays nothing).</summary>
    public static PcmClip Build(string name)
    {
        var recipe = Find(name);
        if (recipe == null) return null;
        if (recipe.LevelGroup != null) return BuildGroup(recipe.LevelGroup)[name];
        var samples = Render(recipe);
        return Finish(recipe, samples, GainFor(recipe, samples));
    }

    /// <summary>
    /// Builds every clip, by name. Each clip has its own seeded noise, so building them on several threads
    /// (<paramref name="parallel"/>) gives the same samples, only sooner.
    /// </summary>
    public static IReadOnlyDictionary<string, PcmClip> BuildAll(bool parallel = false)
    {
        // A unit is one clip, or a level group built together so its members share one scale.
        var units = Table.Where(r => r.LevelGroup == null).Select(r => new[] { r.Name })
            .Concat(Table.Where(r => r.LevelGroup != null).GroupBy(r => r.LevelGroup).Select(g => g.Select(r => r.Name).ToArray()))
            .ToArray();
        var built = new IReadOnlyDictionary<string, PcmClip>[units.Length];
        void BuildUnit(int i)
        {
            var recipe = Find(units[i][0]);
            built[i] = recipe.LevelGroup != null
                ? BuildGroup(recipe.LevelGroup)
                : new Dictionary<string, PcmClip> { [recipe.Name] = Build(recipe.Name) };
        }
        if (parallel) Parallel.For(0, units.Length, BuildUnit);
        else for (int i = 0; i < units.Length; i++) BuildUnit(i);

        var clips = new Dictionary<string, PcmClip>(StringComparer.Ordinal);
        foreach (var unit in built)
        {
            foreach (var (name, clip) in unit) clips[name] = clip;
        }
        return clips;
    }

    private static Dictionary<string, PcmClip> BuildGroup(string group)
    {
        var members = Table.Where(r => r.LevelGroup == group).Select(r => (Recipe: r, Samples: Render(r))).ToList();
        float gain = members.Min(m => GainFor(m.Recipe, m.Samples));
        return members.ToDictionary(m => m.Recipe.Name, m => Finish(m.Recipe, m.Samples, gain), StringComparer.Ordinal);
    }

    private static float[] Render(ClipRecipe recipe)
    {
        var samples = recipe.Render(new SynthContext(recipe.Name));
        if (recipe.Kind == ClipKind.Effect) SampleOps.FinishEffect(samples);
        else if (recipe.Kind == ClipKind.Loop) SampleOps.RemoveMean(samples);
        if (recipe.IsLoop) samples = LoopSeam.StartAtSmoothCrossing(samples, recipe.Channels, SeamWindow(recipe, samples));
        return samples;
    }

    /// <summary>
    /// How many frames before its start a loop may begin instead: a held sound has no downbeat, so anywhere; the
    /// music only a moment early, so a first play still opens on its first beat.
    /// </summary>
    private static int SeamWindow(ClipRecipe recipe, float[] samples) =>
        recipe.Kind == ClipKind.Music ? SynthContext.Samples(MusicSeamLeadSeconds) : samples.Length / recipe.Channels;

    private static float GainFor(ClipRecipe recipe, float[] samples)
    {
        float peak = SampleOps.Peak(samples);
        return peak < 1e-9f ? 1f : Env.DbToGain(recipe.PeakDb) / peak;
    }

    private static PcmClip Finish(ClipRecipe recipe, float[] samples, float gain)
    {
        SampleOps.Scale(samples, gain);
        return new PcmClip(recipe.Name, PcmConverter.ToPcm16(samples), SynthContext.SampleRate, recipe.Channels, recipe.IsLoop);
    }
}
