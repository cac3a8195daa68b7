using Stonewake.Game.Tests.Interaction;

namespace Stonewake.Game.Tests.Hints;

/// <summary>The hint tests that build rooms with the camera rig share its pictures and run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class HintRoomsCollection : ICollectionFixture<RigPicturesFixture>
{
    public const string Name = "Hint rooms";
}
