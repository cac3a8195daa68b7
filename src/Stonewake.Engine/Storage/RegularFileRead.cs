namespace Stonewake.Engine.Storage;

/// <summary>The outcome of <see cref="RegularFile.Read"/>: the bytes, or why there are none, in words for a log line.</summary>
public readonly record struct RegularFileRead(RegularFileStatus Status, byte[]? Data, string Problem)
{
    public static RegularFileRead Of(byte[] data) => new(RegularFileStatus.Read, data, "");

    public static RegularFileRead Refused(RegularFileStatus status, string problem) => new(status, null, problem);
}
