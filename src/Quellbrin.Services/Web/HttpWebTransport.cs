/*
 * Turns a byte body or a document name into one HTTP request, and its outcome into a WebReply.
 * Post and Get build the message and hand it to Send, which disposes it, reads the whole body and
 * turns a failed connection or a time-out into a failed reply rather than an exception. One client
 * serves the requests until Dispose.
 */
using System.Net.Http.Headers;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Services.Web;

/// <summary>
/// Posts the game's requests over HTTP through a message handler: the local stand-in, or a real connection to the
/// endpoint of the settings. Every request ends within the time-out, as a reply or a failure.
/// </summary>
public sealed class HttpWebTransport : IWebTransport, IDisposable
{
    private readonly HttpClient _client;
    private readonly Uri _endpoint;

    public HttpWebTransport(HttpMessageHandler handler, Uri endpoint, TimeSpan timeout)
    {
        // The client owns the handler from here on: disposing the transport disposes the handler
        // too, so it must not be shared with another client.
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = timeout };
        _endpoint = endpoint;
    }

    public async Task<WebReply> Post(byte[] body, string contentType)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return await Send(new HttpRequestMessage(HttpMethod.Post, _endpoint) { Content = content }).ConfigureAwait(false);
    }

    /// <summary>
    /// The name resolves against the endpoint as a relative address: beside an endpoint path of
    /// /api/service, "notice.json" becomes /api/notice.json.
    /// </summary>
    public Task<WebReply> Get(string document) => Send(new HttpRequestMessage(HttpMethod.Get, new Uri(_endpoint, document)));

    private async Task<WebReply> Send(HttpRequestMessage request)
    {
        using (request)
        {
            try
            {
                using HttpResponseMessage response = await _client.SendAsync(request).ConfigureAwait(false);
                byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                int status = (int)response.StatusCode;
                // An error status still carries its body and code; only the third argument, null
                // for 2xx, tells it from a success.
                return new WebReply(status, body, response.IsSuccessStatusCode ? null : "HTTP " + status + " " + response.ReasonPhrase);
            }
            catch (HttpRequestException e)
            {
                return WebReply.Failed("no connection: " + e.HttpRequestError);
            }
            catch (TaskCanceledException)
            {
                // HttpClient reports its own time-out as a cancelled task, and no token is passed
                // in that a caller could cancel.
                return WebReply.Failed("timed out after " + _client.Timeout.TotalSeconds + " s");
            }
        }
    }

    public void Dispose() => _client.Dispose();
}
