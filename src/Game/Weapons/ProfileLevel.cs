using Wallward.Game.Progression;

namespace Wallward.Game.Weapons;

/// <summary>
/// One owned-level field of the profile, by a getter and a setter: the field keeps its name in the profile file,
/// a kind only says which one it reads or raises.
/// </summary>
public sealed class ProfileLevel
{
    private readonly Func<PlayerObject, int> get;
    private readonly Action<PlayerObject, int> set;

    /// <summary>The profile file's own name for the field.</summary>
    public string FieldName { get; }

    public ProfileLevel(string fieldName, Func<PlayerObject, int> get, Action<PlayerObject, int> set)
    {
        FieldName = fieldName;
        this.get = get;
        this.set = set;
    }

    public int Read(PlayerObject player) => get(player);

    public void Write(PlayerObject player, int level) => set(player, level);
}
