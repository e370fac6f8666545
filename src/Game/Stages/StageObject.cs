/*
 * Carries the identity, lock, stars, rewards, successor and kind of one stage as plain fields. The
 * constructors fill them for a new record, and the properties read and write the same fields
 * without any checks.
 */
using Wallward.Engine;

namespace Wallward.Game.Stages;

/// <summary>One stage of a catalog. Saved inside the profile, so field names, order and types are part of the file.</summary>
[SharedOnCopy]
[Serializable]
public class StageObject
{
    public int id = 1;
    public bool locked = true;
    public string name;
    public int star;
    public int bonusCoin;
    public int bonusXP;
    public int id_stagenext = 1;
    public int type = 1;
    public int value = 180;

    /// <summary>
    /// Keeps the field defaults: id 1, locked, next stage 1, type 1 and value 180.
    /// </summary>
    public StageObject()
    {
    }

    /// <summary>
    /// Does not set value, so a record built here keeps 180.
    /// </summary>
    public StageObject(int id, bool locked, string name, int star, int bonusCoin, int bonusXP, int id_stagenext)
    {
        this.id = id;
        this.locked = locked;
        this.name = name;
        this.star = star;
        this.bonusCoin = bonusCoin;
        this.bonusXP = bonusXP;
        this.id_stagenext = id_stagenext;
        type = StageManager.STAGE_TYPE_NORMAL;
    }

    /// <summary>
    /// The chained constructor runs first and sets the normal type, which the body then replaces.
    /// </summary>
    public StageObject(int id, bool locked, string name, int star, int bonusCoin, int bonusXP, int id_stagenext, int type, int value)
        : this(id, locked, name, star, bonusCoin, bonusXP, id_stagenext)
    {
        this.type = type;
        this.value = value;
    }

    public int Id { get => id; set => id = value; }
    public bool Locked { get => locked; set => locked = value; }
    public string Name { get => name; set => name = value; }
    public int Star { get => star; set => star = value; }
    public int BonusCoin { get => bonusCoin; set => bonusCoin = value; }
    public int BonusXP { get => bonusXP; set => bonusXP = value; }
    public int Id_stagenext { get => id_stagenext; set => id_stagenext = value; }
    public int Type { get => type; set => type = value; }
    /// <summary>
    /// In the setter the bare name means the incoming argument, so the field needs the this prefix.
    /// </summary>
    public int Value { get => value; set => this.value = value; }
}
