namespace Quellbrin.Engine.Platform;

/// <summary>One finished exchange with the web service: the HTTP status (0 when none came), the body, and why it failed.</summary>
public sealed record WebReply(int Status, byte[] Body, string? Error)
{
    public bool IsSuccess => Error is null && Status is >= 200 and < 300;

    public static WebReply Failed(string error) => new(0, [], error);
}

/// <summary>
/// How the game reaches its web service. Every request completes, with a reply or a failure, within the transport's
/// time-out; the task never faults.
/// </summary>
public interface IWebTransport
{
    /// <summary>
    /// An enciphered form posted to the service's endpoint. It is called on the game's thread and must not block on
    /// the network; a service in the same process may answer within the call.
    /// </summary>
    Task<WebReply> Post(byte[] body, string contentType);

    /// <summary>A plain document fetched by name (such as the notice document).</summary>
    Task<WebReply> Get(string document);
}
