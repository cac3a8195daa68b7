using Stonewake.Engine.Rendering;
using Stonewake.Game.Documents.Pictures;

namespace Stonewake.Game.Tests.Documents;

/// <summary>All item pictures, drawn once for a whole test class.</summary>
public sealed class ItemPicturesFixture
{
    public Texture[] Textures { get; } = ItemPictures.CreateTextures();
}
