/*
 * Opens web pages and a support mail in reply to the option page's link buttons. Each handler
 * looks an address up in the platform settings under its own key, with a built-in default to fall
 * back on, and hands the result to the lobby's OpenOutside. The mail takes one more step: MailLink
 * turns the address and the device's details into a mailto link first.
 */
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Menus;

/// <summary>The option page's links to pages outside the game, and the mail to the maker's support.</summary>
public sealed partial class CSystemMenu
{
    private const string MailSubject = "버그 리포트 / 기타 문의사항";
    private const string MailBody = "이 곳에 내용을 작성해주세요.";
    private const string MailRule = "____________________";
    private const string LineBreak = "\r\n";

    public void OnClickMoreGames()
    {
        Log.Info("OnClickMoreGames");
        OpenSetting(ServiceSettings.MoreGamesAddress, ServiceSettings.DefaultMoreGamesAddress);
    }

    public void OnClickReview()
    {
        Log.Info("OnClickReview");
        OpenSetting(ServiceSettings.ReviewAddress, ServiceSettings.DefaultReviewAddress);
    }

    public void OnClickFaceBook() => OpenSetting(ServiceSettings.SocialAddress, ServiceSettings.DefaultSocialAddress);

    public void OnClickQAEMail()
    {
        DeviceInfo device = GamePlatform.Current.Device;
        string address = GamePlatform.Current.Settings.Get(ServiceSettings.SupportMailAddress, ServiceSettings.DefaultSupportMailAddress);
        Lobby.Lobby.OpenOutside(MailLink(address, device.Model, device.OperatingSystem));
    }

    /// <summary>The support mail: the subject, and a body with the device's model and system below a space to write in.</summary>
    public static string MailLink(string address, string model, string system)
    {
        // The player's writing space is the three line breaks between the prompt and the first
        // rule; the device lines stand between the two rules.
        var body = new StringBuilder(MailBody);
        body.Append(LineBreak).Append(LineBreak).Append(LineBreak).Append(MailRule).Append(LineBreak)
            .Append("Device Model : ").Append(model).Append(LineBreak).Append(LineBreak)
            .Append("Device OS : ").Append(system).Append(LineBreak).Append(LineBreak).Append(MailRule);
        return "mailto:" + address + "?subject=" + Escape(MailSubject) + "&body=" + Escape(body.ToString());
    }

    /// <summary>
    /// Subject and body pass through here because a raw space, line break or "&amp;" would break
    /// the link's query: "a &amp; b" becomes "a%20%26%20b", and each CR LF becomes "%0D%0A".
    /// </summary>
    private static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20", StringComparison.Ordinal);

    private static void OpenSetting(string setting, string fallback) =>
        Lobby.Lobby.OpenOutside(GamePlatform.Current.Settings.Get(setting, fallback));
}
