using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>On a wall fire: lets the flames die down before the object is switched off.</summary>
public class WallChidControl : Component
{
    public const float FadeSeconds = 1f;

    private Routine fading;

    // Shown again after fading out: the flames come back at full strength.
    public override void OnEnable()
    {
        foreach (var flame in GetComponentsInChildren<SpriteRenderer>())
        {
            Tween.KillAll(flame.sceneObject);
            flame.color = flame.color.WithAlpha(1f);
        }
    }

    /// <summary>Stops a burning fire and switches it off a second later; a fire that is not burning is left alone.</summary>
    public void setDisable()
    {
        var effect = GetComponent<ParticleEmitter>();
        if (effect == null || !effect.isPlaying) return;
        effect.Stop();
        FadeFlames(0f);
        fading = StartRoutine(SwitchOffLater());
    }

    private IEnumerator SwitchOffLater()
    {
        yield return new WaitSeconds(FadeSeconds);
        fading = null;
        sceneObject.SetActive(false);
    }

    /// <summary>Shows the fire burning, calling off a pending switch-off.</summary>
    public void relight()
    {
        if (fading != null)
        {
            StopRoutine(fading);
            fading = null;
        }
        if (!sceneObject.activeSelf)
        {
            sceneObject.SetActive(true);
            return;
        }
        var flames = GetComponent<ParticleEmitter>();
        if (flames != null) flames.Play();
        FadeFlames(1f);
    }

    // The flame sprites go with the particles.
    private void FadeFlames(float alpha)
    {
        foreach (var flame in GetComponentsInChildren<SpriteRenderer>())
            Tween.Fade(flame, alpha, alpha > 0f ? 0.2f : FadeSeconds);
    }
}
