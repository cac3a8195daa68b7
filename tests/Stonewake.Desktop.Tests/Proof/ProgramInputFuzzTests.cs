/*
 * Feeds seeded random input to the command line parser and to DesktopProgram.Run, inside the test
 * process. The first test draws argument lists from a fixed set of words, checks the parser's
 * result for contradictions and passes only the refused lists on to Run. The second damages the
 * bytes of a valid replay script and runs each result headless for 20 frames. Both count the
 * outcomes and write them to the test output together with the seed.
 */
using Stonewake.Desktop.CommandLine;
using Stonewake.Desktop.Hosting;
using Stonewake.Game.Tests.Proof;
using Xunit.Abstractions;

namespace Stonewake.Desktop.Tests.Proof;

/// <summary>
/// What the player types to start the program, and the scripts it is told to replay, made up and
/// damaged by seed: each is run or refused with one readable sentence and exit code 2, never a crash.
/// </summary>
public sealed class ProgramInputFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 7;

    /// <summary>
    /// Real options, near misses, bad values, blanks and plain words are mixed, so an option can
    /// also turn up where another one expects its value.
    /// </summary>
    private static readonly string[] Words =
    [
        "--data-dir", "--scene", "--headless", "--frames", "--screenshot", "--replay", "--record", "--report-startup",
        "--help", "-h", "--", "-", "--frame", "--HEADLESS", "--data-dir=", "--frames=", "--scene=Room_1", "--frames=0",
        "--frames=-3", "--frames=99999999999", "--frames=1", "--help=yes", "=", "Room_1", "MainMenu", "Nowhere", "0", "-1",
        "12", "1e3", " ", "", "åäö", "shot.png", "/", "a b", "--replay=", "\t", "--record=run.input", "x=y",
    ];

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Made_up_command_lines_are_taken_whole_or_refused_with_a_sentence_and_the_usage()
    {
        var random = new Random(Seed);
        var inputs = Mutations.Count(3000);
        var (taken, refused) = (0, 0);
        for (var i = 0; i < inputs; i++)
        {
            // The upper bound is exclusive, so a list has 0 to 6 words; the same word may be drawn
            // more than once.
            var args = new string[random.Next(0, 7)];
            for (var a = 0; a < args.Length; a++)
            {
                args[a] = Words[random.Next(Words.Length)];
            }
            var shown = string.Join(" | ", args);

            var parsed = CommandLineParser.Parse(args);

            // On two booleans != means exactly one is true, so a result with both options and an
            // error fails, and so does one with neither.
            Assert.True((parsed.Options is null) != (parsed.Error is null), $"[{shown}] gave both or neither options and an error");
            if (parsed.Options is { } options)
            {
                taken++;
                Assert.True(options.Frames is null or >= 1, $"[{shown}] was taken with {options.Frames} frames");
                // Help is exempt from this rule and the next, so a list that asks for help may
                // also hold options that otherwise exclude each other.
                Assert.True(options.ShowHelp || !(options.Headless && options.ScreenshotPath is not null), $"[{shown}] was taken with a screenshot of no window");
                Assert.True(options.ShowHelp || options.ReplayPath is null || options.RecordPath is null, $"[{shown}] was taken to replay and record at once");
                continue;
            }
            refused++;
            // The same list now goes through the whole program, which must report the very error
            // the parser gave. Accepted lists stop at the continue above, so no game is started
            // for them.
            var (code, errors) = Run(args);
            Assert.True(code == ExitCodes.BadArguments, $"[{shown}] ended with {code}");
            Assert.StartsWith($"Stonewake: {parsed.Error}", errors);
            Assert.Contains("Usage:", errors);
            Assert.DoesNotContain("   at ", errors);
        }
        output.WriteLine($"command lines: {inputs} made up (seed {Seed}): {taken} taken, {refused} refused");
    }

    [Fact]
    public void A_damaged_replay_script_is_played_or_refused_naming_its_line()
    {
        var good = "# a recording\n10 down 640 360\n11 move 650.5 362\n12 up\n30 keydown P\n31 keyup P\n45 down 10 700\n47 up\n";
        var mutations = new Mutations(Seed);
        var inputs = Mutations.Count(60);
        var (played, refused) = (0, 0);
        for (var i = 0; i < inputs; i++)
        {
            var script = _temp.Combine($"run-{i}.input");
            // Damage is done to bytes and not to characters, so the script may no longer be valid
            // UTF-8.
            File.WriteAllBytes(script, mutations.Of(System.Text.Encoding.UTF8.GetBytes(good)));

            var (code, errors) = Run(["--headless", "--replay", script, "--frames", "20", "--data-dir", _temp.Combine("data")]);

            // Checked before the exit code is looked at, so that it holds for played and refused
            // scripts alike.
            Assert.DoesNotContain("   at ", errors);
            if (code == ExitCodes.Success)
            {
                // Some damage leaves a script that can still be read, so success is a valid
                // outcome here.
                played++;
                continue;
            }
            refused++;
            Assert.True(code == ExitCodes.BadArguments, $"script {i} ended with {code}:\n{errors}");
            // The message must name the script and call a line unreadable, but which line it names
            // is not compared.
            Assert.Contains($"of the input script {script} is not an input change", errors);
        }
        output.WriteLine($"replay scripts: {inputs} damaged (seed {Seed}): {played} played, {refused} refused");
    }

    /// <summary>
    /// Runs the program in this process, so an exception that escapes it fails the test directly.
    /// Normal output is dropped and only the error text is kept for the checks.
    /// </summary>
    private static (int Code, string Errors) Run(string[] args)
    {
        using var errors = new StringWriter();
        var code = DesktopProgram.Run(args, TextWriter.Null, errors);
        return (code, errors.ToString());
    }
}
