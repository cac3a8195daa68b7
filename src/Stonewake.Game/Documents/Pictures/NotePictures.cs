using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Documents.Pictures;

/// <summary>
/// The pictures of notes 1 to 11, the inscriptions and drawings the explorer copies from the walls.
/// Each holds what its puzzle needs and looks like the wall it came from. Drawing them all takes a
/// moment, so a room makes them once when it is built.
/// </summary>
public static class NotePictures
{
    public const int Count = 11;
    public const int Width = 512;
    public const int Height = 384;

    /// <summary>The picture of note <paramref name="noteID"/>, 1 to <see cref="Count"/>.</summary>
    public static PictureCanvas Create(int noteID) => noteID switch
    {
        1 => SunRingsNote.Create(),
        2 => RingPegsNote.Create(),
        3 => TempleSignNote.Create(),
        4 => ArrowCodeNote.Create(),
        5 => StarFieldNote.Create(),
        6 => LeverEpitaphNote.Create(),
        7 => DrumScoreNote.Create(),
        8 => LeverGroovesNote.Create(),
        9 => SunDialNote.Create(),
        10 => TileDrumNote.Create(),
        11 => PoolStonesNote.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(noteID), noteID, $"There are notes 1 to {Count}."),
    };

    public static string TextureName(int noteID) => "Note " + noteID;
}
