using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Wallward.Game.Promotion;

/// <summary>
/// Bounded web reads for the games list and its icons: absolute http or https addresses only (every redirect
/// too), a time limit for the whole read and a size limit checked while reading, so a slow, huge or hostile
/// answer ends as an error and never as a stalled or swamped game. Every connection goes only to an address the
/// <see cref="AddressRule"/> allows, checked on the address actually connected to (a name cannot be re-pointed
/// between the check and the connection).
/// </summary>
public static class WebFetch
{
    public const int MaxRedirects = 3;

    // Whether the request that opens a connection may reach this machine or the local network.
    private static readonly HttpRequestOptionsKey<bool> LocalAllowed = new("wallward.local-allowed");

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = DecompressionMethods.None,
        UseCookies = false,
        UseProxy = false,
        ConnectCallback = ConnectAllowed,
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    private static async ValueTask<Stream> ConnectAllowed(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var host = context.DnsEndPoint.Host;
        var addresses = await Resolve(host, token).ConfigureAwait(false);
        bool local = context.InitialRequestMessage.Options.TryGetValue(LocalAllowed, out bool allowed) && allowed;
        var reachable = addresses.Where(a => AddressRule.Allows(a, local)).ToArray();
        if (reachable.Length == 0)
            throw new HttpRequestException($"{host} is not contacted: its address {string.Join(", ", addresses.Select(a => a.ToString()))} is "
                + (addresses.Any(a => AddressRule.Of(a) == AddressRule.Reach.Never) ? "never reachable from the game" : "local and the list's own address is not"));
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(reachable, context.DnsEndPoint.Port, token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static async Task<IPAddress[]> Resolve(string host, CancellationToken token)
    {
        if (IPAddress.TryParse(host.Trim('[', ']'), out var literal)) return [literal];
        return await Dns.GetHostAddressesAsync(host, token).ConfigureAwait(false);
    }

    /// <summary>Whether the games list's own address is on this machine or the local network.</summary>
    private static async Task<bool> EndpointIsLocal(string endpoint, CancellationToken token)
    {
        if (!IsWebAddress(endpoint, out var uri)) return false;
        try
        {
            var addresses = await Resolve(uri.Host, token).ConfigureAwait(false);
            return addresses.Any(a => AddressRule.Of(a) == AddressRule.Reach.Local);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Whether <paramref name="address"/> is an absolute http or https address.</summary>
    public static bool IsWebAddress(string address, out Uri uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    /// <summary>The body at <paramref name="uri"/>, at most <paramref name="maxBytes"/> long, read within <paramref name="timeout"/>.</summary>
    /// <exception cref="IOException">The read failed, took too long, was too large or was sent elsewhere than the web.</exception>
    /// <param name="endpoint">The games list's own address: only when it is local may local addresses be contacted.</param>
    public static async Task<byte[]> GetAsync(Uri uri, int maxBytes, TimeSpan timeout, string endpoint)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            bool local = await EndpointIsLocal(endpoint, limit.Token).ConfigureAwait(false);
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                request.Options.Set(LocalAllowed, local);
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                if (IsRedirect(response.StatusCode))
                {
                    if (hop >= MaxRedirects) throw new IOException("too many redirects");
                    uri = NextAddress(uri, response.Headers.Location);
                    continue;
                }
                if (!response.IsSuccessStatusCode) throw new IOException($"the server answered {(int)response.StatusCode}");
                if (response.Content.Headers.ContentLength > maxBytes) throw new IOException($"the answer is larger than {maxBytes} bytes");
                await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
                return await ReadBounded(body, maxBytes, limit.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            throw new IOException($"no whole answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => (int)code is 301 or 302 or 303 or 307 or 308;

    private static Uri NextAddress(Uri from, Uri location)
    {
        if (location == null) throw new IOException("a redirect without an address");
        var next = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (!IsWebAddress(next.OriginalString, out var checkedUri)) throw new IOException("a redirect away from the web: " + next.Scheme);
        return checkedUri;
    }

    private static async Task<byte[]> ReadBounded(Stream body, int maxBytes, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new IOException($"the answer is larger than {maxBytes} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
