/*
 * Holds the help that DesktopProgram prints to the output for --help, and to the error stream
 * after a refused command line. It is plain text kept apart from CommandLineParser, so an option
 * changed there must be changed here too.
 */
namespace Stonewake.Desktop.CommandLine;

public static class Usage
{
    /// <summary>
    /// The blank line before the closing quotes gives the text its final line break, since callers
    /// use Write.
    /// </summary>
    public const string Text = """
        Usage: Stonewake [options]

          --data-dir DIR     keep the player's data (preferences, photos) in DIR
                             (else $STONEWAKE_DATA_DIR, else $XDG_DATA_HOME/stonewake)
          --scene NAME       open the scene NAME instead of the start scene
          --headless         run frames without a window (no drawing, no sound)
          --frames N         run N frames, then exit (headless default: 60, or with --replay
                             until a second after the script's last input change)
          --screenshot FILE  after the last frame, save the window as a PNG picture
          --replay FILE      play an input script (see --record) instead of the mouse and keyboard,
                             in the window or headless
          --record FILE      save the input of this run as an input script when the game ends
          --report-startup   print the milliseconds from start to the first shown frame
          --help             show this text

        """;
}
