/*
 * Plays each weapon kind against two enemies and gathers the names of the clips it hears. Each row
 * of Kinds gets a fresh KindField, and the pointer is held for a while, then released. Clips from
 * playing sources and from one-shots go into the same set, which must end up holding both the shot
 * and the impact.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

/// <summary>Every main weapon kind sounds its shot and the place where it lands.</summary>
public class WeaponSoundTests
{
    public static TheoryData<int, int, string, string> Kinds => new()
    {
        { WeaponManager.TypeWeaponArcher, 1, ClipNames.ArrowFire, ClipNames.ArrowHit },
        { WeaponManager.TypeSniperRifleGun, 1, ClipNames.SniperFire, ClipNames.SniperHit },
        { WeaponManager.TypeWeaponCanon, 1, ClipNames.CannonFire, "explosion" },
        { WeaponManager.TypeWeaponRocket, 1, ClipNames.RocketFire, "explosion" },
        { WeaponManager.TypeWeaponFire, 1, ClipNames.FlameLoop, ClipNames.Ignite },
        { WeaponManager.TypeWeaponElectric, 1, ClipNames.TaserLoop, ClipNames.TaserZap },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_sounds_its_shot_and_its_impact(int kind, int level, string shot, string impact)
    {
        var k = new KindField();
        k.MainWeapon<Gun>(kind, level);
        // Where every kind reaches: in the flame's and the taser's area, in the cannonball's roll, by the rockets' path.
        k.Orc(-3f, 0f);
        k.Orc(3.8f, 0f);
        var heard = new HashSet<string>();
        var oneShots = new List<SoundMixer.OneShot>();
        // Takes the one-shots queued during set-up out of the mixer; the list is cleared unread in
        // the loop.
        SoundMixer.TakeOneShots(oneShots);
        k.Frames(1);
        WeaponWorld.Hold(-0.5f, 0f);
        // Nine seconds at 60 frames each: the pointer is let go at frame 180, leaving 360 frames
        // for slow shots to land.
        for (var frame = 0; frame < 60 * 9; frame++)
        {
            if (frame == 60 * 3) WeaponWorld.Release();
            k.Frames(1);
            foreach (var source in SoundMixer.Sources)
                if (source != null && source.isPlaying && source.clip != null) heard.Add(source.clip);
            oneShots.Clear();
            SoundMixer.TakeOneShots(oneShots);
            foreach (var s in oneShots) heard.Add(s.clip);
        }
        Assert.Contains(shot, heard);
        Assert.Contains(impact, heard);
    }
}
