using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Tests.Documents;

/// <summary>The tile picture, drawn once for a whole test class.</summary>
public sealed class TilePictureFixture
{
    public TilePicture Picture { get; } = TilePicture.Create();
}
