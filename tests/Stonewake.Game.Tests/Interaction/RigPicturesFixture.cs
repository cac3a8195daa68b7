using Stonewake.Game.Content.Rooms.Builders;
using Stonewake.Game.Tests.Support;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>The camera rig's pictures for a test class that builds its own rig: the run's once-drawn ones.</summary>
public sealed class RigPicturesFixture
{
    public RigPictures Pictures => SharedRigPictures.Pictures;
}
