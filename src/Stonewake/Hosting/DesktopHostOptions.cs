using Stonewake.Engine.Hosting;

namespace Stonewake.Desktop.Hosting;

public sealed class DesktopHostOptions
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const int DefaultFrameRate = 60;

    public string? DataDirectory { get; init; }

    public required string Scene { get; init; }

    /// <summary>Frames to show before exiting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as a PNG picture, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>An input script played instead of the mouse and keyboard; frames then take a fixed 1/60 s.</summary>
    public IReadOnlyList<InputEvent>? Replay { get; init; }

    /// <summary>Where the run's input is saved as an input script when it ends (checked writable before the run).</summary>
    public string? RecordPath { get; init; }

    /// <summary>Receives the startup figure after the first frame is shown, if set.</summary>
    public TextWriter? StartupReport { get; init; }

    /// <summary>Called after each shown frame (measurements).</summary>
    public Action<FrameShown>? AfterFrame { get; init; }

    /// <summary>Frames follow each other as fast as they can be drawn, not held to the frame rate (measurements).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Receives the 3D draws of the frame it names (the bench replays them).</summary>
    internal Rendering.FrameCapture? CaptureDraws { get; init; }

    /// <summary>Opens the sound device; off for measurements that should not depend on it.</summary>
    public bool UseSoundDevice { get; init; } = true;
}
