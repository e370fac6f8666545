using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The orthographic camera: 10 world units high, centred on its object. Screen space is the 1280 x 720 UI canvas
/// with the origin at the top left and y growing downwards.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.08f, 0.07f, 0.12f, 1f);

    public static Camera main => World.Current?.MainCamera;

    public float aspect => ReferenceWidth / ReferenceHeight;
    public float ViewHeight => orthographicSize * 2f;
    public float ViewWidth => ViewHeight * aspect;
    public float PixelsPerUnit => ReferenceHeight / ViewHeight;

    public Rect ViewRect
    {
        get
        {
            var p = transform.position;
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(ViewWidth, ViewHeight));
        }
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = transform.position;
        var ppu = PixelsPerUnit;
        return new Vector3(p.X + (screen.X - ReferenceWidth / 2f) / ppu, p.Y - (screen.Y - ReferenceHeight / 2f) / ppu, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        var ppu = PixelsPerUnit;
        return new Vector2(ReferenceWidth / 2f + (world.X - p.X) * ppu, ReferenceHeight / 2f - (world.Y - p.Y) * ppu);
    }
}
