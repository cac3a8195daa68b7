using Stonewake.Game.Tests.Interaction;

namespace Stonewake.Game.Tests.Hints;

/// <summary>
/// The hint tests that build rooms with the camera rig share its pictures and run one after another, on
/// their own: one of them counts the bytes a frame allocates.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HintRoomsCollection : ICollectionFixture<RigPicturesFixture>
{
    public const string Name = "Hint rooms";
}
