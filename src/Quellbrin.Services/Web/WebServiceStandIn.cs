/*
 * Plays the server's end of a web request inside the process, as the message handler beneath an
 * HttpClient. SendAsync answers a GET with the notice and passes the body of other requests to
 * Handle, which parses the form, deciphers its data, cuts it to the stated length and reads it as
 * JSON. The function named in the form picks the method that checks the fields, works on the store
 * and builds the reply JSON. That reply goes back enciphered with the same key, while refusals and
 * store errors are plain text.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Quellbrin.Engine;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Services.Web;

/// <summary>
/// The publisher's web service, answered locally: the five functions over the enciphered form, and the notice document
/// by GET. A request that does not decipher, names another service or an unknown function is answered 400, a store
/// failure 500; no answer is ever empty. The log gets the function and sizes, never the user id or a record.
/// </summary>
public sealed class WebServiceStandIn : HttpMessageHandler
{
    private const int IvSize = Security.BlockSize;

    private readonly WebStandInStore _store;
    private readonly string _serviceName;
    private readonly string _passKey;
    private readonly Func<long> _utcMilliseconds;

    public WebServiceStandIn(WebStandInStore store, string serviceName, string passKey, Func<long> utcMilliseconds)
    {
        _store = store;
        _serviceName = serviceName;
        _passKey = passKey;
        _utcMilliseconds = utcMilliseconds;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The requested path is not looked at: whatever document a GET names, it receives the
        // notice.
        if (request.Method == HttpMethod.Get)
        {
            return Answer(HttpStatusCode.OK, _store.ReadNotice());
        }

        // A request without content becomes an empty body, which WireForm.Parse rejects because it
        // holds no "=", so it ends as a 400 and not as an exception.
        byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        return Handle(Encoding.UTF8.GetString(body));
    }

    private HttpResponseMessage Handle(string body)
    {
        WireForm? form = WireForm.Parse(body);
        if (form is null || form.ServiceName != _serviceName)
        {
            return Refuse("a form that is not this service's");
        }

        string? plain = Security.DecryptString(form.Data, _passKey, IvSize);
        // The length counts characters of the deciphered text and may be shorter than it: 32
        // characters with a length of 27 keep the first 27. A longer one is refused here, since
        // the slice below would throw.
        if (plain is null || form.Length < 0 || form.Length > plain.Length)
        {
            return Refuse("data that does not decipher");
        }

        using JsonDocument? request = WireJson.ReadObject(plain[..form.Length]);
        if (request is null)
        {
            return Refuse("data that is not a JSON object");
        }

        // JsonException is caught for the store's own files, which are parsed while a function
        // runs; the request's JSON has already been read by this point.
        try
        {
            string? reply = Answer(form.Function, request.RootElement);
            // Null means the request was at fault and gives a 400; a failure of the files arrives
            // as an exception and gives a 500.
            if (reply is null)
            {
                return Refuse("an unknown function or missing fields");
            }

            Log.Info($"Web stand-in: {form.Function}, {form.Length} bytes in, {reply.Length} out.");
            return Answer(HttpStatusCode.OK, Encoding.UTF8.GetBytes(Security.EncryptString(reply, _passKey, IvSize)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"Web stand-in: {form.Function} failed in its store: {e.GetType().Name}.");
            return Answer(HttpStatusCode.InternalServerError, "store error"u8.ToArray());
        }
    }

    /// <summary>The reply JSON of a function; null when the request lacks what the function needs.</summary>
    private string? Answer(string function, JsonElement request) => function switch
    {
        "getCurrentTime" => Reply(("currentTime", _utcMilliseconds())),
        "getBannedUser" => Text(request, "userId") is { Length: > 0 } user ? Reply(("success", _store.IsBanned(user))) : null,
        "userDataBackup" => Backup(request),
        "userDataRestore" => Restore(request),
        "confirmCoupon" => Coupon(request),
        _ => null,
    };

    private string? Backup(JsonElement request)
    {
        // The user id must be a non-empty string and the data must read as bytes; otherwise
        // nothing is written and the null return becomes a refusal.
        if (Text(request, "uid") is not { Length: > 0 } user || !request.TryGetProperty("data", out JsonElement data)
            || WireJson.ReadBytes(data) is not byte[] record)
        {
            return null;
        }

        // A request without the check field passes null, which makes the store delete the check of
        // the user's earlier record, so an old check is not returned with a new record.
        _store.WriteRecord(user, record, Text(request, VurelService.RecordCheckField));
        return Reply(("success", true));
    }

    private string? Restore(JsonElement request)
    {
        if (Text(request, "uid") is not { Length: > 0 } user)
        {
            return null;
        }

        // A user without a record still gets a success, with a single space as the detail, so the
        // field is present and not empty.
        byte[] detail = _store.ReadRecord(user) ?? [(byte)' '];
        // The check field is left out altogether when the record was stored without one, rather
        // than sent as null.
        return _store.ReadCheck(user) is string check
            ? Reply(("success", true), ("info", 0), ("detail", detail), (VurelService.RecordCheckField, check))
            : Reply(("success", true), ("info", 0), ("detail", detail));
    }

    private string? Coupon(JsonElement request)
    {
        // An empty coupon code passes and is looked up like another code; only a missing or
        // non-string one is refused. The user id must not be empty.
        if (Text(request, "coupon") is not string code || Text(request, "userId") is not { Length: > 0 } user)
        {
            return null;
        }

        CouponAnswer answer = _store.Redeem(code, user, out CouponGift? gift);
        if (gift is null)
        {
            // The store sets a gift only for Granted, so the detail here is 1 for a used code, 2
            // for a used promotion or 3 for a wrong code.
            return Reply(("success", false), ("detail", (int)answer));
        }

        var item = new Dictionary<string, object> { ["Index"] = gift.Index, ["Value"] = gift.Value, ["msg"] = gift.Msg };
        return Reply(("success", true), ("item", item));
    }

    /// <summary>
    /// A number or null under the name counts as missing; nothing is converted to text.
    /// </summary>
    private static string? Text(JsonElement request, string name) =>
        request.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string Reply(params (string Key, object Value)[] fields)
    {
        // A list of pairs, not a dictionary, holds the fields in the order the caller gave them.
        var record = new List<KeyValuePair<string, object>>(fields.Length);
        foreach ((string key, object value) in fields)
        {
            record.Add(new(key, value));
        }

        return WireJson.Write(record);
    }

    private static HttpResponseMessage Refuse(string what)
    {
        Log.Warn("Web stand-in: refused " + what + ".");
        return Answer(HttpStatusCode.BadRequest, Encoding.UTF8.GetBytes("refused: " + what));
    }

    private static HttpResponseMessage Answer(HttpStatusCode status, byte[] body) =>
        new(status) { Content = new ByteArrayContent(body) };
}
