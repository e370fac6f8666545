using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.RegularExpressions;

namespace Wallward.Game.Tests.Progression;

/// <summary>The platform's standard binary serializer, set up for the profile's class shapes.</summary>
internal static class StandardSerializer
{
    public static byte[] Write(object graph, string libraryName = null)
    {
        var formatter = new BinaryFormatter { Binder = new Renaming(libraryName) };
        var stream = new MemoryStream();
        formatter.Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Read(byte[] bytes)
    {
        var formatter = new BinaryFormatter { Binder = new Renaming(null) };
        return formatter.Deserialize(new MemoryStream(bytes));
    }

    /// <summary>
    /// Maps the namespace-free class names of a profile file onto the test's shapes whatever library the file
    /// names, and on writing records the shapes under the given library name.
    /// </summary>
    private sealed class Renaming : SerializationBinder
    {
        private readonly string libraryName;

        public Renaming(string libraryName) => this.libraryName = libraryName;

        public override Type BindToType(string assemblyName, string typeName)
        {
            if (typeName == "PlayerObject") return typeof(global::PlayerObject);
            if (typeName == "StageObject") return typeof(global::StageObject);
            string local = Regex.Replace(typeName, @"StageObject, [^\]]*", typeof(global::StageObject).AssemblyQualifiedName);
            return Type.GetType(local + ", " + assemblyName, throwOnError: true);
        }

        public override void BindToName(Type serializedType, out string assemblyName, out string typeName)
        {
            bool ours = serializedType == typeof(global::PlayerObject) || serializedType == typeof(global::StageObject)
                || serializedType == typeof(OlderPlayerObject);
            assemblyName = ours ? libraryName : null;
            typeName = serializedType == typeof(OlderPlayerObject) ? "PlayerObject" : null;
        }
    }
}

/// <summary>A profile as an earlier build might have saved it: fewer members, and the last one of another kind.</summary>
[Serializable]
internal class OlderPlayerObject
{
    public double coin = 77;
    public int wall_Level = 2;
    public Dictionary<int, double> monsters = new Dictionary<int, double> { [1] = 3 };
}
