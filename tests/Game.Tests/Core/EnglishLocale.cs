using System.Runtime.CompilerServices;

namespace Wallward.Game.Tests.Core;

/// <summary>The tests read the English texts: the game's first start follows the machine's locale, so it is pinned.</summary>
internal static class EnglishLocale
{
    [ModuleInitializer]
    internal static void Pin() => Environment.SetEnvironmentVariable("LC_ALL", "en_US.UTF-8");
}
