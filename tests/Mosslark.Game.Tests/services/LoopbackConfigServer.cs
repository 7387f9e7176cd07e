using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mosslark.Game.Tests.Services;

/// <summary>
/// A configuration server on 127.0.0.1 and a free port, answering every request with one status
/// and body. It serves a bounded number of requests, and a held answer waits at most 10 seconds.
/// </summary>
public sealed class LoopbackConfigServer : IDisposable
{
    private const int MaxRequests = 16;
    private static readonly TimeSpan MaxHold = TimeSpan.FromSeconds(10);

    private readonly HttpListener listener;
    private readonly ManualResetEventSlim released;
    private readonly Task serving;
    private int requests;
    private volatile bool disposing;

    public LoopbackConfigServer(string body, int status = 200, bool hold = false)
    {
        Body = body;
        Status = status;
        released = new ManualResetEventSlim(!hold);
        (listener, var port) = Listen();
        Url = $"http://127.0.0.1:{port}/config.json";
        serving = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public string Body { get; }

    public int Status { get; }

    public int Requests => Volatile.Read(ref requests);

    /// <summary>Lets held answers go.</summary>
    public void Release() => released.Set();

    /// <summary>An address on the loopback interface where nothing listens.</summary>
    public static string UnusedUrl() => $"http://127.0.0.1:{FreePort()}/config.json";

    public void Dispose()
    {
        // Held answers are dropped, never written to a listener that is closing.
        disposing = true;
        released.Set();
        listener.Close();
        serving.Wait(MaxHold);
        released.Dispose();
    }

    private async Task ServeAsync()
    {
        while (Requests < MaxRequests)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Interlocked.Increment(ref requests);
            released.Wait(MaxHold);
            if (disposing)
            {
                try
                {
                    context.Response.Abort();
                }
                catch (ObjectDisposedException)
                {
                    // A listener already closed has reset the connection itself.
                }
                return;
            }
            try
            {
                var bytes = Encoding.UTF8.GetBytes(Body);
                context.Response.StatusCode = Status;
                context.Response.ContentType = "application/json";
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
            {
                // The client gave up first (a timeout case), or the server is closing; nothing to answer.
            }
        }
    }

    /// <summary>A listener started on a free loopback port; a port another process takes between the probe and the start is given up for another.</summary>
    internal static (HttpListener Listener, int Port) Listen()
    {
        for (var attempt = 0; ; attempt++)
        {
            var port = FreePort();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                return (candidate, port);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                candidate.Close();
            }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
