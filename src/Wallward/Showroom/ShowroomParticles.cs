using System.Numerics;

namespace Wallward.Host.Showroom;

/// <summary>The showroom's particle emitters (filled in once the engine's particle model is in).</summary>
static class ShowroomParticles
{
    public static void Add(Vector3 at, int count = 120, bool wide = false) { }
}
