using System.Net;
using System.Net.Sockets;

namespace Wallward.Game.Promotion;

/// <summary>
/// Which machines the games list may make the game contact. A list or a redirect names any address it likes, so
/// link-local addresses (169.254.0.0/16 and fe80::/10, where cloud machines answer with their secrets) are never
/// contacted, and this machine or the local network only when the configured list address is itself there.
/// </summary>
public static class AddressRule
{
    public enum Reach { Public, Local, Never }

    public static Reach Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (IPAddress.Any.Equals(address) || IPAddress.IPv6Any.Equals(address) || IPAddress.Broadcast.Equals(address)) return Reach.Never;
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            var b = address.GetAddressBytes();
            if (b[0] == 169 && b[1] == 254) return Reach.Never;
            if (b[0] == 0 || b[0] >= 224) return Reach.Never;
            if (b[0] == 127 || b[0] == 10 || (b[0] == 172 && (b[1] & 0xF0) == 16) || (b[0] == 192 && b[1] == 168)
                || (b[0] == 100 && (b[1] & 0xC0) == 64))
                return Reach.Local;
            return Reach.Public;
        }
        if (address.IsIPv6LinkLocal || address.IsIPv6Multicast) return Reach.Never;
        if (IPAddress.IPv6Loopback.Equals(address) || address.IsIPv6SiteLocal || address.IsIPv6UniqueLocal) return Reach.Local;
        return Reach.Public;
    }

    /// <summary>Whether <paramref name="address"/> may be contacted, given whether the list's own address is local.</summary>
    public static bool Allows(IPAddress address, bool endpointIsLocal) => Of(address) switch
    {
        Reach.Public => true,
        Reach.Local => endpointIsLocal,
        _ => false,
    };
}
