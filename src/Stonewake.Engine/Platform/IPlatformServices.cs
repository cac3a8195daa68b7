namespace Stonewake.Engine.Platform;

/// <summary>What the game asks of the machine it runs on besides drawing, input and sound.</summary>
public interface IPlatformServices
{
    /// <summary>English name of the player's system language ("English", "Swedish", "German" …).</summary>
    string SystemLanguage { get; }

    string VersionText { get; }

    /// <summary>
    /// Opens an http or https address in the system browser. True when the page was handed to the
    /// browser; false when it was not (an address that is not http or https, no program to open
    /// pages, or that program failing). The desktop platform logs which of these it was, so the
    /// caller only has to tell the player.
    /// </summary>
    bool OpenUrl(string address);

    /// <summary>Asks the host to end the game after this frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}
