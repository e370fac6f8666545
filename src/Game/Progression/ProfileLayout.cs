using System.Reflection;
using Wallward.Game.Stages;

namespace Wallward.Game.Progression;

/// <summary>
/// The members of the saved records, in declaration order, as the profile file lists them.
/// Both the writer and the reader walk these lists, so a field added to a record is saved and loaded by name.
/// </summary>
internal static class ProfileLayout
{
    public static readonly FieldInfo[] PlayerFields = DeclaredFields(typeof(PlayerObject));
    public static readonly FieldInfo[] StageFields = DeclaredFields(typeof(StageObject));

    // Metadata tokens of fields follow their order in the source, which is the order the file must keep.
    private static FieldInfo[] DeclaredFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .OrderBy(f => f.MetadataToken)
            .ToArray();
}
