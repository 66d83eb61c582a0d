namespace Quellbrin.Services.Web;

/// <summary>
/// A request as the web service receives it: "serviceName=..&amp;function=..&amp;data=..&amp;length=..". Nothing is
/// percent-encoded, so each pair is split at its first "=" and the Base64 text keeps its "+", "/" and "=".
/// </summary>
public sealed record WireForm(string ServiceName, string Function, string Data, int Length)
{
    public static WireForm? Parse(string body)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string pair in body.Split('&'))
        {
            int at = pair.IndexOf('=', StringComparison.Ordinal);
            if (at <= 0)
            {
                return null;
            }

            pairs[pair[..at]] = pair[(at + 1)..];
        }

        if (!pairs.TryGetValue("serviceName", out string? service) || !pairs.TryGetValue("function", out string? function)
            || !pairs.TryGetValue("data", out string? data) || !pairs.TryGetValue("length", out string? lengthText)
            || !int.TryParse(lengthText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int length))
        {
            return null;
        }

        return new WireForm(service, function, data, length);
    }
}
