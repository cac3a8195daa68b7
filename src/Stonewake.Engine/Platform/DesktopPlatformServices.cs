using System.Diagnostics;
using System.Reflection;
using Stonewake.Engine.Diagnostics;

namespace Stonewake.Engine.Platform;

/// <summary>
/// The platform of a desktop machine: the browser is started with the address as a single argument,
/// never through a shell, so an address cannot turn into a command.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private readonly ILog _log;
    private readonly Func<string, bool> _launch;

    public DesktopPlatformServices(ILog log, Func<string, bool>? launchBrowser = null)
    {
        _log = log;
        _launch = launchBrowser ?? LaunchSystemBrowser;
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
        return _launch(uri!.AbsoluteUri);
    }

    public void Quit() => QuitRequested = true;

    private bool LaunchSystemBrowser(string address)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo("rundll32.exe") { UseShellExecute = false };
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            }
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warn($"Could not open the browser for {address}: {error.Message}");
            return false;
        }
    }
}
