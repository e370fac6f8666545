using System.Reflection;
using Wallward.Engine;

namespace Wallward.Game.Core;

/// <summary>Declares every template and screen of the game, and knows where the art lives.</summary>
public static class GameContent
{
    // Built once per process: worlds on several threads wait for the one registration and then share it.
    private static readonly Lazy<bool> Registration = new(RegisterOnce, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The folder of the SVG art copied beside the game.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Registers all content once per process and reads the sprite sizes from the art.</summary>
    public static void RegisterAll() => _ = Registration.Value;

    private static bool RegisterOnce()
    {
        SvgSpriteScanner.ScanFolder(AssetsRoot);
        var registrars = typeof(GameContent).Assembly.GetTypes()
            .Select(t => (type: t, attr: t.GetCustomAttribute<ContentRegistrarAttribute>()))
            .Where(x => x.attr != null)
            .OrderBy(x => x.attr.Order).ThenBy(x => x.type.Name, StringComparer.Ordinal);
        foreach (var (type, _) in registrars)
        {
            var register = type.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            if (register == null)
            {
                Log.Warn($"{type.Name} is marked as content but has no Register()");
                continue;
            }
            try { register.Invoke(null, null); }
            catch (TargetInvocationException e)
            {
                Log.Error($"{type.Name}.Register failed: {e.InnerException?.Message}");
            }
        }
        return true;
    }
}
