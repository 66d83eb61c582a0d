using Quellbrin.Engine.Platform;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>On a Korean desktop a first start reads Korean, text and voices, until the menu changes it.</summary>
public sealed class SystemLanguageTests() : FoundationTest(SystemLanguage.Korean)
{
    [Fact]
    public void A_first_start_takes_the_desktops_language_and_stores_it_as_the_preference()
    {
        GamePlatform.Current.Preferences.DeleteKey(CConfigData.LanguagePreference);
        var config = new CConfigData();
        config.DefaultSetting();

        Assert.Equal(CConfigData.eLANGUAGE.KR, config.GetLanguage());
        Assert.Equal(CConfigData.eLANGUAGE.KR, config.VoiceLanguage);

        config.SaveData();
        Assert.Equal((int)CConfigData.eLANGUAGE.KR, GamePlatform.Current.Preferences.GetInt(CConfigData.LanguagePreference));

        // Once the preference is set, a choice in the menu stands over the desktop's language.
        config.SetLanguage(CConfigData.eLANGUAGE.GERMAN);
        var read = new CConfigData();
        read.LoadData(config.SaveData());
        Assert.Equal(CConfigData.eLANGUAGE.GERMAN, read.GetLanguage());
    }
}
