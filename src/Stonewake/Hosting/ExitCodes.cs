namespace Stonewake.Desktop.Hosting;

public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The game could not go on (a window that would not open, a picture that could not be saved).</summary>
    public const int Failure = 1;

    /// <summary>The command line asked for something that cannot be done.</summary>
    public const int BadArguments = 2;
}
