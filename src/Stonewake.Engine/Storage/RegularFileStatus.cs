namespace Stonewake.Engine.Storage;

/// <summary>How reading a file through <see cref="RegularFile.Read"/> ended.</summary>
public enum RegularFileStatus
{
    /// <summary>The bytes were read.</summary>
    Read,

    /// <summary>Nothing is there (or a link points at nothing).</summary>
    Missing,

    /// <summary>A folder is there.</summary>
    Folder,

    /// <summary>Something that is not a file is there: a named pipe, a device, a socket.</summary>
    NotARegularFile,

    /// <summary>The file holds more bytes than the reader allows.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (no permission, a disk error).</summary>
    Failed,
}
