/*
 * Names the filter choices; None is the zero, default value.
 */
namespace Wallward.Host.Audio;

public enum FilterKind
{
    None,
    Low,
    Band,
    High,
}
