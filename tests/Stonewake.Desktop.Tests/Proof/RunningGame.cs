using System.Diagnostics;
using System.Text;
using Stonewake.Desktop.Tests.Program;

namespace Stonewake.Desktop.Tests.Proof;

/// <summary>The built program started as a child process without a display, left to run until it ends or is killed.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    private RunningGame(Process process)
    {
        _process = process;
    }

    public bool HasExited => _process.HasExited;

    /// <summary>What the program wrote to its error stream; complete once it has ended.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public int ExitCode => _process.ExitCode;

    public static RunningGame Start(params string[] args)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameProcess.ProgramPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment.Remove("STONEWAKE_DATA_DIR");
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the program");
        var game = new RunningGame(process);
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                lock (game._errors)
                {
                    game._errors.AppendLine(line.Data);
                }
            }
        };
        process.OutputDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return game;
    }

    /// <summary>Kills the program outright (SIGKILL: no handler, no flush) and waits for it; false when it had already ended.</summary>
    public bool Kill()
    {
        var wasRunning = !_process.HasExited;
        if (wasRunning)
        {
            try
            {
                _process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It ended between the look and the kill.
                wasRunning = false;
            }
        }
        WaitForExit();
        return wasRunning;
    }

    public void WaitForExit()
    {
        if (!_process.WaitForExit(GameProcess.Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not end in time");
        }
        // Drains the redirected streams.
        _process.WaitForExit();
    }

    public void Dispose() => _process.Dispose();
}
