using System.Runtime;

namespace Pipblade.Engine.Tests.Scenes;

public sealed class CollectorCalmTests : StageTest
{
    [Fact]
    public void A_calm_lasts_its_frames_from_the_latest_begun_and_then_gives_the_collector_back_its_own_way()
    {
        var before = GCSettings.LatencyMode;

        CollectorCalm.OverSetup();
        Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
        Step(CollectorCalm.Frames - 1);
        // A second setup before the first calm is over draws it out, rather than being ended by the first one's end.
        CollectorCalm.OverSetup();
        Step(CollectorCalm.Frames - 1);
        Assert.True(CollectorCalm.IsCalm);
        Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);

        Step();
        Assert.False(CollectorCalm.IsCalm);
        Assert.Equal(before, GCSettings.LatencyMode);
    }
}
