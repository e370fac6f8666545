using System.Numerics;

namespace Wallward.Game.Weapons;

/// <summary>Aiming arithmetic shared by guns and projectiles.</summary>
public static class GunAim
{
    /// <summary>Degrees between the x axis and <paramref name="to"/> − <paramref name="from"/>: 0 to 180, negative below.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI);

    /// <summary>Unit vector in the plane from one point to another; zero when they coincide.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector3(to.X - from.X, to.Y - from.Y, 0f);
        var len = d.Length();
        return len > 1e-6f ? d / len : Vector3.Zero;
    }

    /// <summary>The point with z dropped to 0, where every aim point lives.</summary>
    public static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0f);
}
