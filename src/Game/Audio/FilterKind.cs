/*
 * Selects the filter for a noise layer, such as Low for the rumble under a growl.
 */
namespace Wallward.Game.Audio;

public enum FilterKind
{
    None,
    Low,
    Band,
    High,
}
