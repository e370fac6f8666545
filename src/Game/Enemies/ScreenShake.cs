using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// Shakes the main camera for a moment when its object appears (the bomb car's blast), fading out, and puts the
/// camera back exactly where it was. Short enough that aiming goes on.
/// </summary>
public class ScreenShake : Component
{
    public float seconds = 0.7f;
    public float strength = 0.18f;

    private Camera shaken;
    private Vector3 rest;
    private float elapsed = -1f;

    public override void Start()
    {
        var cam = Camera.main;
        if (cam == null) return;
        // A second blast during the first shakes around the same resting place.
        var other = FindRunning(cam);
        shaken = cam;
        rest = other != null ? other.rest : cam.transform.position;
        if (other != null) other.stop();
        elapsed = 0f;
    }

    private ScreenShake FindRunning(Camera cam)
    {
        foreach (var s in SceneObject.FindObjectsOfType<ScreenShake>())
            if (s != this && s.shaken == cam && s.elapsed >= 0f) return s;
        return null;
    }

    public override void Update()
    {
        if (elapsed < 0f || shaken == null) return;
        elapsed += GameTime.deltaTime;
        if (elapsed >= seconds)
        {
            stop();
            return;
        }
        var fade = 1f - elapsed / seconds;
        var a = strength * fade;
        var t = elapsed * 40f;
        shaken.transform.position = rest + new Vector3(a * MathF.Sin(t * 1.3f), a * MathF.Cos(t * 1.7f), 0f);
    }

    public override void OnDestroy() => stop();

    private void stop()
    {
        if (elapsed >= 0f && shaken != null) shaken.transform.position = rest;
        elapsed = -1f;
        shaken = null;
    }
}
