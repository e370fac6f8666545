using System.Numerics;
using Wallward.Engine;
using static Wallward.Host.Showroom.UiBuilder;
using Color = Wallward.Engine.Color;

namespace Wallward.Host.Showroom;

/// <summary>
/// A development screen that shows the whole drawing pipeline at a glance: every sprite (page by page), sprite
/// tint, alpha, flip, rotation and scale, text at several sizes, each widget kind and a particle emitter.
/// </summary>
public static class ShowroomScreen
{
    public const string Name = "Showroom";

    public static readonly Color Gold = Hex("#f2c14e");
    public static readonly Color PanelColor = Hex("#2b2440");
    public static readonly Color Green = Hex("#55c04a");
    public static readonly Color Red = Hex("#e0533d");
    public static readonly Color Blue = Hex("#3d8fe0");

    public static void Register() => Screens.Register(Name, Build);

    static void Build()
    {
        var cam = Engine.World.Current.MainCamera;
        if (cam != null) cam.backgroundColor = Hex("#1b1629");
        var canvas = new SceneObject("Showroom Canvas");
        canvas.AddComponent<Canvas>();
        var controller = new SceneObject("Showroom").AddComponent<ShowroomController>();
        controller.Build(canvas);
    }

    /// <summary>Canvas pixels (top-left origin, y down) to world units through the camera.</summary>
    public static Vector3 ToWorld(float canvasX, float canvasY) =>
        Camera.main != null
            ? Camera.main.ScreenToWorldPoint(new Vector2(canvasX, canvasY))
            : new Vector3((canvasX - 640) / 72f, (360 - canvasY) / 72f, 0);
}
