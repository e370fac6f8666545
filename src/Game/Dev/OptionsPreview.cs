using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Options;

namespace Wallward.Game.Dev;

/// <summary>
/// "Options": the main menu with the options dialog open, for looking at the dialog (--screen Options with
/// --screenshot). The menu is the real one; the dialog opens once it is up.
/// </summary>
[ContentRegistrar]
public static class OptionsPreview
{
    public const string Name = "Options";

    public static void Register() => Screens.Register(Name, Build);

    private static void Build()
    {
        var o = new SceneObject("OptionsPreview");
        o.AddComponent<OpenWhenMenuIsUp>();
        SceneObject.KeepAlive(o);
        Screens.Load(ScreenNames.MainMenu);
    }

    private sealed class OpenWhenMenuIsUp : Component
    {
        public override void Update()
        {
            if (Screens.CurrentName != ScreenNames.MainMenu || !OptionsDialog.Show()) return;
            SceneObject.Destroy(sceneObject);
        }
    }
}
