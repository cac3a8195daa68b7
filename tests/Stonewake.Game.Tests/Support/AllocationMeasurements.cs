namespace Stonewake.Game.Tests.Support;

/// <summary>
/// Tests that count the bytes a frame allocates run on their own, after the others: while other tests run
/// beside them, the runtime's shared caches are filled and trimmed from other threads, and a few KB of that
/// now and then land on the measuring thread and would be counted against the frame.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "Allocation measurements";
}
