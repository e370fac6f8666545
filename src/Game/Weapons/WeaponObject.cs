using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>One weapon kind with its upgrade levels; the record in force is listUpgrade[level].</summary>
[SharedOnCopy]
public class WeaponObject
{
    public readonly int type;
    public readonly string name;
    public int level;
    public readonly string imgPreview;
    public readonly int skillMax;
    public readonly List<GunInfoObject> listUpgrade;

    public WeaponObject(int type, string name, int skillMax, int level, string imgPreview, List<GunInfoObject> listUpgrade)
    {
        this.type = type;
        this.name = name;
        this.skillMax = skillMax;
        this.level = level;
        this.imgPreview = imgPreview;
        this.listUpgrade = listUpgrade;
    }

    public int Type => type;
    public string Name => name;
    public int Level { get => level; set => level = value; }
    public string ImgPreview => imgPreview;
    public int SkillMax => skillMax;
    public List<GunInfoObject> ListUpgrade => listUpgrade;

    /// <summary>A separate entry over the same record list, so a tower's upgrades leave the catalog's level alone.</summary>
    public WeaponObject Copy() => new WeaponObject(type, name, skillMax, level, imgPreview, listUpgrade);
}
