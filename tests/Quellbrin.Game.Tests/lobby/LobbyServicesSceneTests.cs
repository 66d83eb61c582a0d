/*
 * Loads the services scene alone into the world, without a lobby or a session, and times a
 * rewarded ad's card by running frames.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Hud;
using Quellbrin.Services.Ads;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The authored services scene: a rewarded ad's card is up for two seconds and then gone.</summary>
public sealed class LobbyServicesSceneTests : HudTest
{
    [Fact]
    public void The_rewarded_card_shows_for_two_seconds()
    {
        GamePlatform.Current.Services.Advertising = new LocalAdvertising(() => World.Clock.RealTime);
        HudContent.Content.Attach(World);
        World.Scenes.LoadAdditive("lobbyservices");
        Frames(3);
        VideoAdService ads = World.FindComponent<VideoAdService>()!;
        GameObject card = ads.AdCard!;
        // Starts as null so that a callback that never came fails the final check just as a
        // refusal would.
        bool? granted = null;
        ads.ShowRewarded(eTypeAD.None, ok => granted = ok);
        Frames(2);
        Assert.True(card.ActiveSelf);
        Assert.Equal(LocalAdvertising.RewardedCaption, ads.AdCardText!.Value);
        // With the two frames above this makes 132, just over two seconds at sixty frames a
        // second.
        Frames(130);
        Assert.False(card.ActiveSelf);
        Assert.True(granted);
    }
}
