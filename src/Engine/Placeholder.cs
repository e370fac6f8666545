namespace Wallward.Engine; internal static class Placeholder {}
