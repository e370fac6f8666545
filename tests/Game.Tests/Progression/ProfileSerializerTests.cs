/*
 * Checks the profile's binary format from both sides: what ProfileSerializer writes, what it reads
 * back, and whether it agrees with the platform's BinaryFormatter. One test decodes the bytes with
 * NrbfDecoder to see the layout itself, and others exchange files with StandardSerializer, which
 * stores the test's own class shapes under the names a profile file uses. Samples come from
 * ProfileSamples and pass through memory streams, so nothing here touches the disk.
 */
using System.Formats.Nrbf;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class ProfileSerializerTests
{
    /// <summary>
    /// Names in file order, compared as a sequence: renaming, moving or adding a saved field fails
    /// the layout test until this list agrees.
    /// </summary>
    private static readonly string[] PlayerMembers =
    {
        "coin", "gem", "wall_Level", "level_player", "xp", "bestStage", "equip_weapon1", "equip_weapon2", "equip_tower",
        "weapon_Archer_Level", "weapon_Minigun_Level", "weapon_Tank_Level", "weapon_Canoon_Level", "weapon_Electric_Level",
        "weapon_Fire_Level", "weapon_Ice_Level", "weapon_Rocket_Level", "weapon_HeavyCannon_Level", "weapon_Sniper_Level",
        "weapon_Mortar_Level", "tower_Archer_Level", "tower_Minigun_Level", "tower_Tank_Level", "tower_Canoon_Level",
        "tower_Electric_Level", "tower_Fire_Level", "tower_Ice_Level", "tower_Rocket_Level", "tower_HeavyCannon_Level",
        "tower_Sniper_Level", "tower_Mortar_Level", "trap_Mouse", "trap_Bomb", "trap_Ice", "trap_Poison",
        "LV_Wall_Regen", "LV_Wall_Health", "LV_Monster_Coin", "LV_Weapon_Ammo", "LV_Player_XP", "LV_Skill_Start",
        "LV_Skill_Value", "LV_Skill_Livetime", "LV_Coin_Start", "monsters", "tower", "stages",
    };

    private static readonly string[] StageMembers =
        { "id", "locked", "name", "star", "bonusCoin", "bonusXP", "id_stagenext", "type", "value" };

    [Theory]
    [MemberData(nameof(ProfileSamples.Named), MemberType = typeof(ProfileSamples))]
    public void Save_then_load_returns_an_equal_profile(string sample)
    {
        var player = ProfileSamples.ByName(sample);

        var loaded = ProfileSerializer.Deserialize(new MemoryStream(ProfileSamples.Bytes(player)));

        ProfileAssert.Equal(player, loaded);
    }

    [Fact]
    public void File_lists_the_members_by_field_name_in_declaration_order_with_their_primitive_types()
    {
        // Decoding the raw records shows what a round trip cannot: a writer and reader that shared
        // the same wrong member name would still return an equal profile.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(ProfileSamples.Bytes(ProfileSamples.Rich())));

        Assert.Equal("PlayerObject", root.TypeName.FullName);
        Assert.Equal(PlayerMembers, root.MemberNames);
        Assert.IsType<double>(root.GetRawValue("coin"));
        Assert.IsType<double>(root.GetRawValue("gem"));
        Assert.IsType<float>(root.GetRawValue("xp"));
        // IsType wants the exact type, so an int member stored as a wider number fails even if its
        // value is unchanged. The names left out are the three floating-point members checked
        // above and the three dictionaries.
        foreach (var name in PlayerMembers.Where(n => n is not ("coin" or "gem" or "xp" or "monsters" or "tower" or "stages")))
            Assert.IsType<int>(root.GetRawValue(name));

        var stages = root.GetClassRecord("stages");
        Assert.StartsWith("System.Collections.Generic.Dictionary`2", stages.TypeName.FullName);
        Assert.Equal(new[] { "Version", "Comparer", "HashSize", "KeyValuePairs" }, stages.MemberNames);
        // Rich fills stages, so the pairs array is present and has a first element; that one pair
        // is enough to check the member names.
        var pair = (ClassRecord)((SZArrayRecord<SerializationRecord>)stages.GetArrayRecord("KeyValuePairs")).GetArray()[0];
        Assert.Equal(new[] { "key", "value" }, pair.MemberNames);
        var stage = pair.GetClassRecord("value");
        Assert.Equal("StageObject", stage.TypeName.FullName);
        Assert.Equal(StageMembers, stage.MemberNames);
        Assert.IsType<bool>(stage.GetRawValue("locked"));
    }

    /// <summary>
    /// With null the formatter records the shapes' own assembly name, with the second row the given
    /// one. Both must load, so the library name in a file cannot decide whether it is accepted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    public void A_file_of_the_standard_serializer_loads_with_every_field(string libraryName)
    {
        var original = ProfileSamples.CopyByName<global::PlayerObject>(ProfileSamples.Rich());

        var loaded = ProfileSerializer.Deserialize(new MemoryStream(StandardSerializer.Write(original, libraryName)));

        ProfileAssert.Equal(original, loaded);
    }

    [Theory]
    [MemberData(nameof(ProfileSamples.Named), MemberType = typeof(ProfileSamples))]
    public void A_file_we_write_is_read_by_the_standard_serializer_with_every_field(string sample)
    {
        var player = ProfileSamples.ByName(sample);

        var read = StandardSerializer.Read(ProfileSamples.Bytes(player));

        // The binder in StandardSerializer maps the file's bare class name to the test's shape,
        // hence a different class from the one that was written, with the same field names.
        var shape = Assert.IsType<global::PlayerObject>(read);
        ProfileAssert.Equal(player, shape);
    }

    [Fact]
    public void An_empty_dictionary_written_without_its_pairs_loads_empty()
    {
        // The standard serializer leaves KeyValuePairs out for a dictionary that never held an entry.
        var loaded = ProfileSerializer.Deserialize(new MemoryStream(StandardSerializer.Write(new global::PlayerObject())));

        ProfileAssert.Equal(new PlayerObject(), loaded);
    }

    [Fact]
    public void A_file_of_an_earlier_shape_keeps_new_profile_values_for_the_members_it_lacks()
    {
        var loaded = ProfileSerializer.Deserialize(new MemoryStream(StandardSerializer.Write(new OlderPlayerObject())));

        // The older file holds only coin, wall_Level and monsters. The rest must come from a new
        // profile, so level_player is expected to be 1, the value a new profile starts with, and
        // not the int default 0.
        var expected = new PlayerObject { coin = 77, wall_Level = 2 };
        expected.monsters[1] = 3;
        ProfileAssert.Equal(expected, loaded);
    }

    [Fact]
    public void A_root_of_another_class_is_refused()
    {
        var bytes = StandardSerializer.Write(new OtherRoot());

        Assert.Throws<InvalidDataException>(() => ProfileSerializer.Deserialize(new MemoryStream(bytes)));
    }

    /// <summary>
    /// Its coin matches a real profile member by name and type, and files lacking other members do
    /// load, so the class name is what gets this root refused.
    /// </summary>
    [Serializable]
    private sealed class OtherRoot
    {
        public double coin = 1;
    }
}
