using System.Collections;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// One lightning strike of the menu's storm: the bolt flickers for a few frames while the sky flashes white, then
/// the strike removes itself. The flash is the menu's full-screen image named <see cref="FlashName"/>.
/// </summary>
public class ThunderFlash : Component
{
    public const string FlashName = "SkyFlash";

    public SpriteRenderer bolt;
    public float flashAlpha = 0.55f;

    public override void Start() => StartRoutine(Strike());

    private IEnumerator Strike()
    {
        var holder = SceneObject.Find(FlashName);
        var flash = holder != null ? holder.GetComponent<UiImage>() : null;
        float[] alphas = { 1f, 0.25f, 1f, 0.7f, 0.35f, 0f };
        foreach (var a in alphas)
        {
            if (bolt != null) bolt.color = bolt.color.WithAlpha(a);
            if (flash != null) flash.color = flash.color.WithAlpha(flashAlpha * a * a);
            yield return new WaitSeconds(0.05f);
        }
        if (flash != null) flash.color = flash.color.WithAlpha(0f);
        SceneObject.Destroy(sceneObject);
    }
}
