using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>Creates an explosion from its template with a given power.</summary>
public static class Blast
{
    /// <summary>Writes the power into the shared template (as every blast maker does) and creates one at (x, y, 0).</summary>
    public static SceneObject Create(string path, float power, Vector3 at)
    {
        var template = Templates.Load(path);
        var explosion = template != null ? template.GetComponent<Explosion>() : null;
        if (explosion == null)
        {
            Log.Once("blast:" + path, $"no explosion at '{path}'");
            return null;
        }
        explosion.explosionpower = power;
        return ShotPool.Spawn(template, GunAim.Flat(at), Vector3.Zero);
    }
}
