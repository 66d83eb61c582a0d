using System.Runtime.InteropServices;

namespace Quellbrin.Engine.Platform;

public enum SystemLanguage
{
    Unknown,
    English,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Portuguese,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Italian,
    Russian,
}

/// <summary>
/// What the game may know of the device. The platform always reports itself as the phone platform, so that every flow
/// of a phone (back key, login, cloud record, rewarded advertisements) runs on a desktop too.
/// </summary>
public sealed record DeviceInfo(string Platform, SystemLanguage Language, string Model, string OperatingSystem)
{
    public const string PhonePlatform = "Android";

    /// <summary>The device as the running process sees it; the language comes from the usual locale variables.</summary>
    public static DeviceInfo FromEnvironment()
    {
        string locale = FirstSet("LC_ALL", "LC_MESSAGES", "LANG") ?? "";
        string model = $"Desktop {RuntimeInformation.OSArchitecture}".Replace("X64", "x64", StringComparison.Ordinal);
        return new DeviceInfo(PhonePlatform, LanguageOf(locale), model, RuntimeInformation.OSDescription);
    }

    /// <summary>The language of a locale name such as "ja_JP.UTF-8", "zh-Hant" or "pt_BR".</summary>
    public static SystemLanguage LanguageOf(string locale)
    {
        string name = locale.Split('.', '@')[0].Replace('-', '_').ToLowerInvariant();
        string[] parts = name.Split('_');
        return parts[0] switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "it" => SystemLanguage.Italian,
            "ru" => SystemLanguage.Russian,
            "zh" => ChineseOf(parts),
            _ => SystemLanguage.Unknown,
        };
    }

    private static SystemLanguage ChineseOf(string[] parts)
    {
        if (parts.Length < 2)
        {
            return SystemLanguage.Chinese;
        }

        return parts[1] switch
        {
            "hant" or "tw" or "hk" or "mo" => SystemLanguage.ChineseTraditional,
            _ => SystemLanguage.ChineseSimplified,
        };
    }

    private static string? FirstSet(params string[] names)
    {
        foreach (string name in names)
        {
            string? value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value) && value != "C" && value != "POSIX")
            {
                return value;
            }
        }

        return null;
    }
}
