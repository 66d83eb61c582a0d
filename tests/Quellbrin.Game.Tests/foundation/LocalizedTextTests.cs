/*
 * Checks that a LocalizedText component writes the string for its Id into the Text beside it, and
 * that one frame is enough for it to follow SetLanguage.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public sealed class LocalizedTextTests : FoundationTest
{
    [Fact]
    public void A_fixed_text_shows_its_string_in_the_text_language_and_follows_a_change_of_language()
    {
        Live.m_ConfigData.SetLanguage(CConfigData.eLANGUAGE.US);
        var o = new GameObject("title");
        Text text = o.AddComponent<Text>();
        o.AddComponent<LocalizedText>().Id = CStringParam.eSTRING.SHOP_TITLE;
        Frames(1);
        Assert.Equal("Supply shop", text.Value);

        // No component is touched here; the new text must come from the frame alone.
        Live.m_ConfigData.SetLanguage(CConfigData.eLANGUAGE.KR);
        Frames(1);
        Assert.Equal("보급 상점", text.Value);
    }
}
