using Stonewake.Desktop.CommandLine;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Hosting;
using Stonewake.Game;

namespace Stonewake.Desktop.Hosting;

/// <summary>
/// The program: reads the command line, picks a window or a headless run, and turns every way the
/// run can end into an exit code (0 done, 1 failed, 2 bad arguments) with a readable line, never a
/// stack trace for a mistake on the command line.
/// </summary>
public static class DesktopProgram
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"Stonewake: {parsed.Error}");
            errors.WriteLine();
            errors.Write(Usage.Text);
            return ExitCodes.BadArguments;
        }
        if (options.ShowHelp)
        {
            output.Write(Usage.Text);
            return ExitCodes.Success;
        }
        var scene = options.Scene ?? GameScenes.StartScene;
        var scenes = GameScenes.CreateList();
        if (!scenes.Contains(scene))
        {
            errors.WriteLine($"Stonewake: there is no scene named \"{scene}\". The scenes are: {SceneNames(scenes)}.");
            return ExitCodes.BadArguments;
        }
        var headless = options.Headless;
        if (!headless && !DisplayDetector.HasDisplay(Environment.GetEnvironmentVariable))
        {
            if (options.ScreenshotPath is not null)
            {
                errors.WriteLine("Stonewake: --screenshot needs a window, but there is no display (DISPLAY and WAYLAND_DISPLAY are unset).");
                return ExitCodes.BadArguments;
            }
            errors.WriteLine("Stonewake: no display found (DISPLAY and WAYLAND_DISPLAY are unset); running headless without a window.");
            headless = true;
        }
        // Every file the run reads or writes is tried now: a mistake in one is told before the
        // window opens, not found after the last frame.
        if (!TryPrepareFiles(options, out var replay, out var problem))
        {
            errors.WriteLine($"Stonewake: {problem}");
            return ExitCodes.BadArguments;
        }

        var log = new GameLog(errors);
        try
        {
            if (headless)
            {
                var runtime = RuntimeFactory.Create(options.DataDirectory, log, audio: null, screen: null);
                RuntimeFactory.OpenScene(runtime, scene);
                return HeadlessRunner.Run(runtime, options.Frames ?? HeadlessRunner.FramesFor(replay), replay, options.RecordPath);
            }
            var host = new DesktopHost(new DesktopHostOptions
            {
                DataDirectory = options.DataDirectory,
                Scene = scene,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                Replay = replay,
                RecordPath = options.RecordPath,
                StartupReport = options.ReportStartup ? output : null,
            }, log);
            return host.Run();
        }
        catch (Exception error)
        {
            // A fault in the game itself: say what it was and where, then end with a failure code.
            log.Error($"Stonewake stopped on an error: {error}");
            return ExitCodes.Failure;
        }
    }

    private static bool TryPrepareFiles(CommandLineOptions options, out IReadOnlyList<InputEvent>? replay, out string problem)
    {
        replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            if (!ReplayScriptFile.TryLoad(replayPath, out var events, out problem))
            {
                return false;
            }
            replay = events;
        }
        problem = OutputProblem("--screenshot", options.ScreenshotPath) ?? OutputProblem("--record", options.RecordPath) ?? "";
        return problem.Length == 0;
    }

    private static string? OutputProblem(string option, string? path) =>
        path is not null && OutputFile.ProblemWith(path) is { } reason ? $"{option} {path} cannot be written: {reason}" : null;

    private static string SceneNames(Engine.Scenes.SceneList scenes)
    {
        var names = new string[scenes.Count];
        for (var i = 0; i < scenes.Count; i++)
        {
            names[i] = scenes[i].Name;
        }
        return string.Join(", ", names);
    }
}
