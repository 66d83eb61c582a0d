using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Lobby;

public sealed class VurelServiceClockTests : FoundationTest
{
    /// <summary>A save made before the first time reply must not carry the time that an earlier game in the process ended on.</summary>
    [Fact]
    public void A_new_service_forgets_the_clock_of_an_earlier_game()
    {
        VurelService.ServerTime = TimeSpan.FromHours(5);
        VurelService.KoreaTime = TimeSpan.FromHours(14);

        var service = new GameObject("GameManager").AddComponent<VurelService>();

        Assert.False(service.Initialized);
        Assert.Equal(TimeSpan.Zero, VurelService.ServerTime);
        Assert.Equal(DateTime.UnixEpoch, VurelService.Today);
    }
}
