using Stonewake.Engine.Audio;
using Stonewake.Engine.Tests.Support;

namespace Stonewake.Engine.Tests.Audio;

/// <summary>A sound played before its making is done waits for it without allocating on the frame that waits.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class AudioClipWaitAllocationTests
{
    [Fact]
    public void Waiting_for_a_clip_still_being_made_allocates_nothing()
    {
        // The first round warms the waiting code up; the second is measured.
        var allocated = 0L;
        for (var round = 0; round < 2; round++)
        {
            using var gate = new ManualResetEventSlim();
            float[] made = [0.1f, 0.2f];
            var clip = AudioClip.MadeInBackground("slow", 100, () =>
            {
                gate.Wait();
                return made;
            });
            var opener = new Thread(() =>
            {
                Thread.Sleep(50);
                gate.Set();
            });
            opener.Start();

            var before = GC.GetAllocatedBytesForCurrentThread();
            var samples = clip.Samples;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            opener.Join();
            Assert.Same(made, samples);
        }

        Assert.Equal(0L, allocated);
    }
}
