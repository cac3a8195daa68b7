namespace Stonewake.Game.Tests.Support;

/// <summary>
/// Waits for the work a room hands to workers as it is built (its sounds, its pictures) before frames are
/// counted: after hundreds of rooms built by earlier tests the workers' queue is long, and a sound still
/// being made when the room first plays it is a frame that waits, which is not the frames being measured.
/// </summary>
public static class BackgroundWork
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    public static void Settle()
    {
        var until = DateTime.UtcNow + Longest;
        while (ThreadPool.PendingWorkItemCount > 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
        // What the workers had already taken up is finished a moment later.
        Thread.Sleep(100);
    }
}
