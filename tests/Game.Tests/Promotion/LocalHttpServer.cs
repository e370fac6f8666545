using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wallward.Game.Tests.Promotion;

/// <summary>
/// A tiny HTTP server on a free loopback port for one test. Each request gets the answer the test chose: a
/// status, headers and body, a body that never ends, or silence. It stops by itself when disposed.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    public delegate Task Answer(string path, NetworkStream stream, CancellationToken stop);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Answer answer;
    private readonly Task loop;

    public LocalHttpServer(Answer answer)
    {
        this.answer = answer;
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    public int Requests;

    public string Address(string path = "/list") => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public static Answer Text(string body, string status = "200 OK", string extraHeaders = "") => async (_, stream, token) =>
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\n{extraHeaders}Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(bytes, token);
    };

    /// <summary>A body far larger than any list, sent without a length so only counting while reading catches it.</summary>
    public static Answer Huge(int bytes) => async (_, stream, token) =>
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n"), token);
        var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
        for (int sent = 0; sent < bytes && !token.IsCancellationRequested; sent += chunk.Length)
            await stream.WriteAsync(chunk, token);
    };

    /// <summary>Reads the request and never answers.</summary>
    public static Answer Silent() => async (_, _, token) => await Task.Delay(Timeout.Infinite, token);

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                Interlocked.Increment(ref Requests);
                await answer(path, stream, stop.Token);
            }
            catch
            {
                // The client gave up or the test ended: nothing to report.
            }
        }
    }

    private async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 8192)
        {
            if (await stream.ReadAsync(buffer, stop.Token) == 0) break;
            head.Append((char)buffer[0]);
        }
        var firstLine = head.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "/";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(2)); } catch { }
        stop.Dispose();
    }
}
