/*
 * Checks that a no-GC region asked for through CollectorHold is no longer in force once the stage
 * steps or is disposed, by reading the runtime's process-wide latency mode.
 */
using System.Runtime;

namespace Pipblade.Engine.Tests.Scenes;

public sealed class CollectorHoldTests : StageTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hold_ends_as_the_stages_next_frame_begins_or_as_the_stage_ends(bool ends)
    {
        CollectorHold.IsEnabled = true;
        try
        {
            CollectorHold.OverFrame(16L << 20);
            // A second hold while one is under way is no fault, and takes nothing.
            CollectorHold.OverFrame(16L << 20);
            if (ends)
                Stage.Dispose();
            else
                Step();

            Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
        finally
        {
            // The switch is static, so it goes off even when an assertion fails.
            CollectorHold.IsEnabled = false;
        }
    }
}
