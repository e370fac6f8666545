using Wallward.Engine;

namespace Wallward.Engine.Tests.Physics;

/// <summary>Keeps the set of colliders an object is touching, as its trigger callbacks describe it.</summary>
public sealed class ContactLog : Component
{
    public readonly HashSet<Collider> touching = new();
    public int enters, stays, exits, badEvents;

    public override void OnTriggerEnter(Collider other)
    {
        enters++;
        if (!touching.Add(other)) badEvents++;
    }

    public override void OnTriggerStay(Collider other)
    {
        stays++;
        if (!touching.Contains(other)) badEvents++;
    }

    public override void OnTriggerExit(Collider other)
    {
        exits++;
        if (!touching.Remove(other)) badEvents++;
    }
}
