using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Time;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Lobby;

/// <summary>Sending a request over the wire format, and handing its reply to the caller on a later frame, in order.</summary>
public partial class VurelService
{
    public const string FormContentType = "application/x-www-form-urlencoded";

    private const int IvSize = Security.BlockSize;

    /// <summary>A request on its way; it is answered once its task is done and its sending frame is over.</summary>
    private sealed record Pending(string Function, long Frame, Task<WebReply> Reply, CallbackSuccess? Success, CallbackFailed? Failed);

    private readonly Queue<Pending> _pending = new();

    /// <summary>Requests not yet answered.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Whether every request on its way has its reply, so that the next frame hands each one on.</summary>
    public bool AllRepliesIn()
    {
        foreach (Pending request in _pending)
        {
            if (!request.Reply.IsCompleted)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The common sender. The record is written to JSON, enciphered and posted at once, on the calling thread, so the
    /// caller may refill it straight away and a backup sent just before quitting has reached the service: the local
    /// stand-in answers within the call, a real endpoint goes on asynchronously within its time-out. Either way the
    /// reply is handed on no sooner than the next frame. A request that may not be sent fails on the next frame.
    /// </summary>
    public Task Request(Dictionary<string, object> record, string function, CallbackSuccess? success, CallbackFailed? failed)
    {
        Task<WebReply> reply;
        if (CheckError())
        {
            reply = Task.FromResult(WebReply.Failed("not sent"));
        }
        else if (GamePlatform.Current.Services.Web is not IWebTransport web)
        {
            reply = Task.FromResult(WebReply.Failed("no web service is installed"));
        }
        else
        {
            string json = WireJson.Write(record);
            reply = web.Post(EncodeForm(ServiceName, function, json, PasswordKey), FormContentType);
        }

        _pending.Enqueue(new Pending(function, GameTime.FrameCount, reply, success, failed));
        return reply;
    }

    /// <summary>The form body: the JSON enciphered as Base64 and its length, none of it percent-encoded.</summary>
    public static byte[] EncodeForm(string serviceName, string function, string json, string passwordKey)
    {
        string data = Security.EncryptString(json, passwordKey, IvSize);
        string form = "serviceName=" + serviceName + "&function=" + function + "&data=" + data + "&length=" + json.Length;
        byte[] body = Encoding.UTF8.GetBytes(form);
        Log.Info(function + " Request byte[] length is " + body.Length);
        return body;
    }

    protected override void Update()
    {
        UpdateClock();
        while (_pending.Count > 0 && _pending.Peek() is { } head && head.Reply.IsCompleted && head.Frame < GameTime.FrameCount)
        {
            _pending.Dequeue();
            ResponseWeb(head);
        }
    }

    /// <summary>Checks the reply and runs one of the caller's callbacks. Only the function and sizes are logged.</summary>
    private void ResponseWeb(Pending request)
    {
        string? failure = null;
        string text = "";
        WebReply reply = request.Reply.IsCompletedSuccessfully ? request.Reply.Result : WebReply.Failed("the transport failed");
        if (!reply.IsSuccess)
        {
            failure = reply.Error ?? "HTTP " + reply.Status;
        }
        else if (reply.Body.Length == 0)
        {
            failure = "the reply's data length is 0";
        }
        else if (Security.DecryptBytes(reply.Body, PasswordKey) is not string plain)
        {
            failure = "the reply did not decipher or its tag did not match";
        }
        else
        {
            text = plain.TrimEnd('\0');
        }

        if (failure is not null)
        {
            Log.Warn(request.Function + " failed: " + failure + ".");
            request.Failed?.Invoke(failure);
            return;
        }

        Log.Info("ResponseWeb " + request.Function + " size is " + Encoding.UTF8.GetByteCount(text) + " bytes.");
        request.Success?.Invoke(text);
    }
}
