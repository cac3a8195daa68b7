using Stonewake.Engine.Core;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Rendering;

namespace Stonewake.Engine.Hosting;

public sealed class HeadlessHostOptions
{
    /// <summary>The data folder to use; null makes a fresh temporary one that is deleted with the host.</summary>
    public string? DataFolder { get; init; }

    public ITextResources? TextResources { get; init; }

    public string SystemLanguage { get; init; } = "English";

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Tests want a script's fault to fail the test, so headless runs rethrow by default.</summary>
    public ScriptErrorPolicy ErrorPolicy { get; init; } = ScriptErrorPolicy.Rethrow;

    /// <summary>Where log lines go besides memory (null: nowhere).</summary>
    public TextWriter? LogWriter { get; init; }

    /// <summary>What a read-back of the drawn frame returns; null: nothing is drawn, so nothing can be read.</summary>
    public IScreenReader? Screen { get; init; }
}
