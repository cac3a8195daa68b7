using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Tests.Documents;

/// <summary>The readers' pictures, drawn once for a whole test class: drawing them is the slow part of a room.</summary>
public sealed class ReaderPicturesFixture
{
    public DocumentPictures Pictures { get; } = DocumentPictures.Create();
}
