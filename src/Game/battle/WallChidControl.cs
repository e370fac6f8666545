using Wallward.Engine;

namespace Wallward.Game;

/// <summary>On a wall fire: lets the flames die down before the object is switched off.</summary>
public class WallChidControl : Component
{
    public void setDisable() { }
}
