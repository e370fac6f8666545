using Wallward.Engine;

namespace Wallward.Game;

/// <summary>A dropped gem: hops, flies to the gem counter and adds one gem.</summary>
public class GemCollect : Component
{
    public bool isCollect;
    public Component effect;
}
