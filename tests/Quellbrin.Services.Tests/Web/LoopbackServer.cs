/*
 * Puts an HttpMessageHandler behind a real HTTP listener, so that a client can reach it through
 * sockets. The constructor picks a port, starts listening and runs the Serve loop in the
 * background; Address is where clients send. The loop handles one request at a time until Dispose
 * stops the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Quellbrin.Services.Tests.Web;

/// <summary>A message handler served over real HTTP on 127.0.0.1, on a free port, for as long as the server lives.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// SendAsync is protected on HttpMessageHandler; the invoker makes it callable from here.
    /// </summary>
    private readonly HttpMessageInvoker _handler;
    private readonly Task _loop;

    public LoopbackServer(HttpMessageHandler handler)
    {
        _handler = new HttpMessageInvoker(handler);
        int port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/service");
        // HttpListener requires a prefix to end in a slash. This one covers the whole port,
        // including the /service path in Address.
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public Uri Address { get; }

    public int Served { get; private set; }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Stopping or closing the listener makes the pending wait throw one of these two
                // exceptions, which is the normal way out of the loop.
                return;
            }

            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            // The handler receives the method, the address and the body; request headers are not
            // carried over.
            var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), context.Request.Url)
            {
                Content = new ByteArrayContent(body.ToArray()),
            };
            using HttpResponseMessage response = await _handler.SendAsync(request, CancellationToken.None);
            byte[] reply = await response.Content.ReadAsByteArrayAsync();
            // The status must be set before the first byte of the body, because writing sends the
            // headers.
            context.Response.StatusCode = (int)response.StatusCode;
            await context.Response.OutputStream.WriteAsync(reply);
            context.Response.Close();
            Served++;
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe gives it up on return, so that the
        // listener can take it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        // The listener is stopped first, or the loop would go on waiting for a request. The
        // handler goes last because the loop may still be using it.
        _loop.Wait(TimeSpan.FromSeconds(5));
        _handler.Dispose();
    }
}
