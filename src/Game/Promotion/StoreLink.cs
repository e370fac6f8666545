using System.Text.RegularExpressions;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Promotion;

/// <summary>
/// The store page of a listed game. The package id comes from a fetched document, so only a strict package
/// name (dot-separated words of letters, digits and underscores, each starting with a letter) makes an address.
/// </summary>
public static partial class StoreLink
{
    /// <summary>Settings key of the store page address, with {0} where the package id goes.</summary>
    public const string FormatKey = "storePageFormat";
    public const string DefaultFormat = "https://play.google.com/store/apps/details?id={0}";
    public const int MaxPackageLength = 150;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackagePattern();

    public static bool IsPackageName(string package) =>
        !string.IsNullOrEmpty(package) && package.Length <= MaxPackageLength && PackagePattern().IsMatch(package);

    /// <summary>The store page of <paramref name="package"/>, or null for a package id that is not a plain package name.</summary>
    public static string AddressOf(string package)
    {
        if (!IsPackageName(package)) return null;
        var format = Settings.GetString(FormatKey, DefaultFormat);
        if (string.IsNullOrWhiteSpace(format) || !format.Contains("{0}")) format = DefaultFormat;
        return format.Replace("{0}", package);
    }

    /// <summary>Opens the store page of <paramref name="package"/> in the browser; false when it is refused.</summary>
    public static bool OpenPackage(string package)
    {
        var address = AddressOf(package);
        if (address == null)
        {
            Log.Warn($"store link: '{package}' is not a package name; nothing is opened");
            return false;
        }
        return BrowserLink.Open(address);
    }
}
