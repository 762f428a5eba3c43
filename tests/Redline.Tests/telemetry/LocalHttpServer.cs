/*
 * Serves HTTP on a free loopback port so that client code can be tested over a real connection.
 * The constructor picks the port, starts listening and launches the accept loop, which counts each
 * request and passes its response to the test's handler on a separate task. Disposing closes the
 * listener, and that ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Redline.Tests.Telemetry;

/// <summary>A real HTTP server on 127.0.0.1 in the test process, answering every request with the test's handler.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerResponse, Task> answer;
    private readonly Task serving;

    public LocalHttpServer(Func<HttpListenerResponse, Task> answer)
    {
        this.answer = answer;
        // Port 0 lets the system pick a free one. The probe must stop before the listener can bind
        // that number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/config.json";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string Url { get; }

    public int Requests { get; private set; }

    /// <summary>
    /// The length is counted in UTF-8 bytes, not characters: "é" is one character but two bytes.
    /// </summary>
    public static Func<HttpListenerResponse, Task> Answer(int status, string body, params (string Name, string Value)[] headers) => async response =>
    {
        response.StatusCode = status;
        foreach (var (name, value) in headers) response.Headers[name] = value;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    };

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending wait throw, which is the normal way out
                // of the loop.
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            // Counted before the answer runs, so a request whose client gives up counts too.
            Requests++;
            _ = Task.Run(async () =>
            {
                try
                {
                    await answer(context.Response);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
                {
                    // The client gave up (a time-out); nothing to answer.
                }
            });
        }
    }

    public void Dispose()
    {
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
