using System.Collections;
using Wallward.Engine;
using Wallward.Game.Options;

namespace Wallward.Game.Menu;

/// <summary>
/// One lightning strike of the menu's storm: the bolt flickers for a few frames while the sky flashes white, then
/// the strike removes itself. The flash is the menu's full-screen image named <see cref="FlashName"/>.
/// </summary>
public class ThunderFlash : Component
{
    public const string FlashName = "SkyFlash";
    /// <summary>The colour of the sky's flash (its alpha is the strike's).</summary>
    public static readonly Color SkyColor = new(0.92f, 0.9f, 1f, 0f);

    public SpriteRenderer bolt;
    public float flashAlpha = 0.55f;

    public override void Start() => StartRoutine(Strike());

    private IEnumerator Strike()
    {
        var holder = SceneObject.Find(FlashName);
        var flash = holder != null ? holder.GetComponent<UiImage>() : null;
        var bright = SkyColor;
        foreach (var a in FlashStyle.Steps)
        {
            if (bolt != null) bolt.color = bolt.color.WithAlpha(a);
            if (flash != null) flash.color = FlashStyle.Screen(bright, flashAlpha, a);
            yield return new WaitSeconds(0.05f);
        }
        if (flash != null) flash.color = bright;
        if (flash != null) flash.color = flash.color.WithAlpha(0f);
        SceneObject.Destroy(sceneObject);
    }
}
