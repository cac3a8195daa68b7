using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>The pictures the two readers of one room show, made together when the room is built.</summary>
public sealed class DocumentPictures
{
    private DocumentPictures(Texture parchment, Texture entranceSketch, Texture[] notes)
    {
        Parchment = parchment;
        EntranceSketch = entranceSketch;
        Notes = notes;
    }

    /// <summary>The page a letter lies on.</summary>
    public Texture Parchment { get; }

    /// <summary>The sketch that belongs to letter 1.</summary>
    public Texture EntranceSketch { get; }

    /// <summary>Entry i is the picture of note i + 1.</summary>
    public Texture[] Notes { get; }

    public static DocumentPictures Create() => new(
        new Texture("Parchment", ParchmentPicture.Create().Image),
        new Texture("Entrance sketch", Pictures.EntranceSketch.Create().Image),
        NotePictures.CreateTextures());
}
