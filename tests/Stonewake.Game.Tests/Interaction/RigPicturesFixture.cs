using Stonewake.Game.Content.Rooms.Builders;

namespace Stonewake.Game.Tests.Interaction;

/// <summary>The camera rig's pictures, drawn once for a whole test class: drawing them is the slow part of a room.</summary>
public sealed class RigPicturesFixture
{
    public RigPictures Pictures { get; } = RigPictures.Create();
}
