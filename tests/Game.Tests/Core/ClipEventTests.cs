/*
 * Loads every registered template, collects the clip events that name a method and fails with a
 * list of those that no receiver answers. Unanswered walks the animation players and their clips,
 * Receives picks the components an event can reach, and Answers looks for a fitting method by
 * reflection. A second test feeds the same check a small hand-made body, to prove that it reports
 * wrong names and passes right ones.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Core;

/// <summary>Animation events are the one place the game calls by name: every such call must find its method.</summary>
public sealed class ClipEventTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_clip_event_by_name_of_every_template_finds_a_method_on_its_receiver()
    {
        game.Start();
        game.Run(0.6f);
        var missing = new List<string>();
        foreach (var path in Templates.Paths.OrderBy(p => p, StringComparer.Ordinal))
        {
            var template = Templates.Load(path);
            if (template != null) missing.AddRange(Unanswered(template).Select(m => path + ": " + m));
        }
        Assert.True(missing.Count == 0, $"{missing.Count} named events find no method:\n{string.Join("\n", missing)}");
    }

    private sealed class Door : Component
    {
        public void open() { }
    }

    [Fact]
    public void A_misspelt_event_is_reported_and_a_right_one_is_not()
    {
        var body = new SceneObject("Body");
        body.AddComponent<Door>();
        var player = body.AddComponent<AnimationPlayer>();
        // Message leaves the target type empty and Call sets it to Door, so each route gets one
        // right and one wrong name: the events at 0.1 and 0.3 pass, those at 0.2 and 0.4 are
        // reported.
        player.library = new AnimationLibrary("door").Add(new AnimationClip("swing", 1f)
            .Message(0.1f, "open").Message(0.2f, "opne").Call<Door>(0.3f, "open").Call<Door>(0.4f, "close"));

        Assert.Equal(new[] { "'swing' at 0.2 s calls 'opne' (message to '')", "'swing' at 0.4 s calls 'close' (Door)" }, Unanswered(body));
    }

    /// <summary>
    /// Inactive parts are searched too. Players without a library and events without a method name
    /// are passed over.
    /// </summary>
    private static List<string> Unanswered(SceneObject template)
    {
        var missing = new List<string>();
        foreach (var player in template.GetComponentsInChildren<AnimationPlayer>(includeInactive: true))
        {
            if (player.library == null) continue;
            foreach (var state in player.library.StateNames)
            foreach (var e in player.library[state].Events)
                if (e.method != null && !Receives(player.sceneObject, e))
                    missing.Add($"'{state}' at {e.time:0.###} s calls '{e.method}' ({(e.targetType != null ? e.targetType.Name : "message to '" + e.path + "'")})");
        }
        return missing;
    }

    // As the engine's message lookup: an instance method of that name, public or not, taking the event's value or nothing.
    private static bool Answers(Type type, string method, object argument)
    {
        // DeclaredOnly goes with the walk up the base types below: reflection does not return a
        // base class's private methods when asked about the derived type.
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        // Stops before object, so a name such as ToString does not count as answered unless a
        // class of the game or engine declares it.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(flags))
                if (m.Name == method && m.GetParameters().Length <= (argument != null ? 1 : 0)) return true;
        return false;
    }

    private static bool Receives(SceneObject body, AnimationEvent e)
    {
        if (e.targetType == null)
        {
            // An empty path means the player's own object. A path that leads to no part counts as
            // unanswered, and only the components on that one part are asked, not those of its
            // children.
            var part = string.IsNullOrEmpty(e.path) ? body.transform : body.transform.Find(e.path);
            return part != null && part.sceneObject.Components.Any(c => Answers(c.GetType(), e.method, e.argument));
        }
        // Typed receivers are looked up on the body, then its parents, then its parts.
        var receivers = new List<Component>();
        // The body's own components enter the list twice, here and from the search of its parts,
        // which does not matter because one answer is enough.
        for (var t = body.transform; t != null; t = t.parent)
            receivers.AddRange(t.sceneObject.Components.Where(e.targetType.IsInstanceOfType));
        receivers.AddRange(body.GetComponentsInChildren<Component>(includeInactive: true).Where(e.targetType.IsInstanceOfType));
        return receivers.Any(c => Answers(c.GetType(), e.method, e.argument));
    }
}
