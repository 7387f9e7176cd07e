using System.Net;
using Mosslark.Game.Tests.Services;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>A configuration server on 127.0.0.1 that answers every request, however many, with whatever body it holds at that moment.</summary>
public sealed class RotatingConfigServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Task serving;
    private volatile byte[] body = [];

    public RotatingConfigServer()
    {
        (listener, var port) = LoopbackConfigServer.Listen();
        Url = $"http://127.0.0.1:{port}/config.json";
        serving = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public byte[] Body
    {
        get => body;
        set => body = value;
    }

    public void Dispose()
    {
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(10));
    }

    private async Task ServeAsync()
    {
        while (true)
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
            // Answered on the side, so an answer the client stopped reading never holds up the next request.
            _ = AnswerAsync(context, body);
        }
    }

    private static async Task AnswerAsync(HttpListenerContext context, byte[] bytes)
    {
        try
        {
            context.Response.StatusCode = 200;
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client stopped reading (an answer over its size limit); nothing more to say.
        }
    }
}
