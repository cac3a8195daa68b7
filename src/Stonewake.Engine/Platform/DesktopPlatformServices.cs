using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Engine.Platform;

/// <summary>
/// The platform of a desktop machine: the browser is started through the system's helper program
/// (xdg-open, open, or the URL handler on Windows) with the address as a single argument, never
/// through a shell, so an address cannot turn into a command. When the page does not open, one
/// log line says what failed and <see cref="OpenUrl"/> returns false, so the game can tell the player.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    /// <summary>
    /// How long a click waits for the helper's answer. A helper that cannot open the page fails
    /// at once; one that hands the page to a running browser ends within a moment; one still
    /// running after this is the browser itself, in front, and the page is showing.
    /// </summary>
    public static readonly TimeSpan HelperWait = TimeSpan.FromSeconds(1);

    // "No such file or directory" on Linux and macOS, "file not found" on Windows.
    private const int ProgramNotFound = 2;

    private readonly ILog _log;
    private readonly string _helper;
    private readonly string[] _helperArguments;

    /// <param name="browserHelper">The program that opens a page; null picks the system's own.</param>
    public DesktopPlatformServices(ILog log, string? browserHelper = null)
    {
        _log = log;
        if (browserHelper is not null)
        {
            _helper = browserHelper;
            _helperArguments = [];
        }
        else if (OperatingSystem.IsWindows())
        {
            _helper = "rundll32.exe";
            _helperArguments = ["url.dll,FileProtocolHandler"];
        }
        else
        {
            _helper = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            _helperArguments = [];
        }
        SystemLanguage = SystemLanguageName.FromEnvironment(Environment.GetEnvironmentVariable);
        var version = Assembly.GetEntryAssembly()?.GetName().Version;
        VersionText = version is null ? "1.0" : $"{version.Major}.{version.Minor}.{version.Build}";
    }

    public string SystemLanguage { get; }

    public string VersionText { get; }

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string address)
    {
        if (!WebAddress.IsSafe(address, out var uri))
        {
            _log.Warn($"Refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }
        return Launch(uri!.AbsoluteUri);
    }

    public void Quit() => QuitRequested = true;

    private bool Launch(string address)
    {
        var start = new ProcessStartInfo(_helper) { UseShellExecute = false };
        foreach (var argument in _helperArguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(address);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception error) when (error.NativeErrorCode == ProgramNotFound)
        {
            _log.Warn($"Could not open {address}: no helper program found to open web pages ({_helper} is not installed)");
            return false;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warn($"Could not open {address}: the helper {_helper} could not be started ({error.Message})");
            return false;
        }
        if (process is null)
        {
            _log.Warn($"Could not open {address}: the helper {_helper} could not be started");
            return false;
        }
        using (process)
        {
            if (!process.WaitForExit(HelperWait))
            {
                return true;
            }
            if (process.ExitCode != 0)
            {
                _log.Warn($"Could not open {address}: the helper {_helper} exited with code {process.ExitCode}");
                return false;
            }
            return true;
        }
    }
}
