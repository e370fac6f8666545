/*
 * Walks two object graphs side by side and fails at the first difference, with a path such as
 * player.monsters[7] in most messages. Compare calls itself for dictionary values and public
 * fields until it reaches nulls, numbers, bools or strings. The two types may differ as long as
 * their public fields have the same names in the same order.
 */
using System.Collections;
using System.Reflection;

namespace Wallward.Game.Tests.Progression;

/// <summary>Field-by-field equality of two profiles, of our types or of the standard serializer's shapes.</summary>
internal static class ProfileAssert
{
    public static void Equal(object expected, object actual) => Compare(expected, actual, "player");

    private static void Compare(object expected, object actual, string path)
    {
        if (expected == null || actual == null)
        {
            Assert.True(expected == null && actual == null, path + ": one side is null");
            return;
        }
        switch (expected)
        {
            case double d:
                // Comparing bits lets NaN equal itself and tells 0.0 from -0.0, which == would
                // not.
                Assert.True(BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits((double)actual), $"{path}: {d} != {actual}");
                return;
            case float f:
                Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual), $"{path}: {f} != {actual}");
                return;
            case int or bool or string:
                Assert.True(expected.Equals(actual), $"{path}: {expected} != {actual}");
                return;
            case IDictionary dictionary:
                var other = (IDictionary)actual;
                // Equal counts, with each expected key present in the other, leave no room for an
                // extra key.
                Assert.True(dictionary.Count == other.Count, $"{path}: {dictionary.Count} entries != {other.Count}");
                foreach (DictionaryEntry entry in dictionary)
                {
                    Assert.True(other.Contains(entry.Key), $"{path}: key {entry.Key} missing");
                    Compare(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
                }
                return;
        }
        var expectedFields = expected.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);
        var actualFields = actual.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);
        Assert.Equal(expectedFields.Select(f => f.Name), actualFields.Select(f => f.Name));
        // The field is looked up again on the actual type, because a FieldInfo of one class cannot
        // read an unrelated one.
        foreach (var field in expectedFields)
            Compare(field.GetValue(expected), actual.GetType().GetField(field.Name).GetValue(actual), path + "." + field.Name);
    }
}
