using System.Text.Json;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

public partial class Lobby
{
    /// <summary>
    /// The notice document: the subscribe link and four guide videos per language. Members that the document lacks keep
    /// the defaults of the settings (KR and BN use the US ones). An entry is a whole address or a video identifier,
    /// which the guide video address of the settings completes.
    /// </summary>
    public sealed class YoutubeURL
    {
        public const int VideosPerLanguage = 4;
        public const string DefaultVideoSetting = "guideVideoDefault";
        public const string VideoAddressSetting = "guideVideoAddress";

        private readonly Dictionary<string, string> _members = new(StringComparer.Ordinal);

        public string Subscribe => _members.GetValueOrDefault("Subscribe", "");

        /// <summary>Whether an address of the downloaded document may be opened: absolute http and https ones only.</summary>
        public static bool IsWebAddress(string address) =>
            Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

        /// <summary>The document read from text; null when the text is not a JSON object.</summary>
        public static YoutubeURL? Parse(string text)
        {
            using JsonDocument? document = WireJson.ReadObject(text);
            if (document is null)
            {
                return null;
            }

            var url = new YoutubeURL();
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    url._members[member.Name] = member.Value.GetString()!;
                }
            }

            return url;
        }

        /// <summary>The address of guide video <paramref name="iIndex"/> (0 to 3) in a language; empty for NONE or another index.</summary>
        public string GetAddress(CConfigData.eLANGUAGE language, int iIndex)
        {
            if (language is CConfigData.eLANGUAGE.NONE or >= CConfigData.eLANGUAGE.NUM || iIndex is < 0 or >= VideosPerLanguage)
            {
                return "";
            }

            string entry = _members.GetValueOrDefault(language + "_" + (iIndex + 1), "");
            Settings settings = GamePlatform.Current.Settings;
            if (entry.Length == 0)
            {
                CConfigData.eLANGUAGE own = language is CConfigData.eLANGUAGE.KR or CConfigData.eLANGUAGE.BN ? CConfigData.eLANGUAGE.US : language;
                entry = settings.Get(DefaultVideoSetting + own);
            }

            return entry.Length == 0 || entry.Contains("://", StringComparison.Ordinal) ? entry : settings.Get(VideoAddressSetting) + entry;
        }
    }
}
