namespace Stonewake.Desktop.CommandLine;

/// <summary>Either the options or the reason the arguments were refused.</summary>
public sealed record ParseResult(CommandLineOptions? Options, string? Error)
{
    public static ParseResult Success(CommandLineOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
