using Stonewake.Engine.Hosting;
using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Tests.Support;

/// <summary>
/// The camera rig's pictures (the item pictures, the readers' parchment and notes), drawn once for the whole
/// test run: drawing them is the slow part of building a room. Every game a test starts borrows them, as a
/// run of the program keeps them for all its rooms.
/// </summary>
public static class SharedRigPictures
{
    private static readonly Lazy<RigPictures> Drawn = new(RigPictures.Create);

    public static RigPictures Pictures => Drawn.Value;

    /// <summary>Puts the pictures on the lasting object the rig looks for, so the rooms the host enters draw none.</summary>
    public static HeadlessHost LendTo(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var holder = host.Scene.CreateObject(RigPicturesHolder.ObjectName);
        holder.AddComponent<RigPicturesHolder>(h => h.pictures = Pictures);
        host.Runtime.Scenes.KeepAcrossLoads(holder);
        return host;
    }
}
