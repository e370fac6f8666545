namespace Wallward.Game; internal static class Placeholder {}
