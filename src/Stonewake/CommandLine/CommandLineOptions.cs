namespace Stonewake.Desktop.CommandLine;

/// <summary>What the player (or a test) asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    /// <summary>The data folder; null lets the environment decide.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The scene to open; null opens the game's start scene.</summary>
    public string? Scene { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a picture of the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>An input script to play instead of the mouse and keyboard, frame by frame.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Where to save the player's input, as an input script, when the game ends.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Print the milliseconds from process start to the first shown frame.</summary>
    public bool ReportStartup { get; init; }

    public bool ShowHelp { get; init; }
}
