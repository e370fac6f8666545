namespace Wallward.Game.Combat;

/// <summary>An enemy or a missile: takes every sort of hit through this one method.</summary>
public interface IHittable
{
    void TakeHit(in Hit hit);
}
