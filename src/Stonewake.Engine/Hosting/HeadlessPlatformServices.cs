using Stonewake.Engine.Platform;

namespace Stonewake.Engine.Hosting;

/// <summary>The platform of a headless run: addresses are checked and recorded, never opened.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public string SystemLanguage { get; set; } = "English";

    public string VersionText { get; set; } = "1.0.0";

    public bool QuitRequested { get; private set; }

    public List<string> OpenedAddresses { get; } = [];

    public bool OpenUrl(string address)
    {
        if (!WebAddress.IsSafe(address, out var uri))
        {
            return false;
        }
        OpenedAddresses.Add(uri!.AbsoluteUri);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
