using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Options;

/// <summary>The round cog button that opens the options dialog, placed by the screens that offer it.</summary>
public static class OptionsButton
{
    public const string Name = "ButtonOptions";
    public const string Icon = UiKit.Sprites + "icon_options";

    public static UiButton AddTo(Transform parent, Vector2 anchor, Vector2 position, float side = 84f)
    {
        var b = UiKit.RoundButton(parent, Name, UiKit.RoundBlue, Icon, anchor, position, side);
        b.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        b.onClick.Add(() => OptionsDialog.Show());
        return b;
    }
}
