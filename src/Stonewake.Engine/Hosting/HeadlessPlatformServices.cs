using Stonewake.Engine.Platform;

namespace Stonewake.Engine.Hosting;

/// <summary>The platform of a headless run: addresses are checked and recorded, never opened.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public string SystemLanguage { get; set; } = "English";

    public string VersionText { get; set; } = "1.0.0";

    public bool QuitRequested { get; private set; }

    public List<string> OpenedAddresses { get; } = [];

    /// <summary>Plays a machine with no program to open web pages: every address fails to open.</summary>
    public bool NoBrowser { get; set; }

    public bool OpenUrl(string address)
    {
        if (NoBrowser || !WebAddress.IsSafe(address, out var uri))
        {
            return false;
        }
        OpenedAddresses.Add(uri!.AbsoluteUri);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
