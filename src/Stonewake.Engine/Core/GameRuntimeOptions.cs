using Stonewake.Engine.Audio;
using Stonewake.Engine.Diagnostics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Platform;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Storage;

namespace Stonewake.Engine.Core;

/// <summary>Everything a game instance is made of that the host chooses.</summary>
public sealed class GameRuntimeOptions
{
    public required SceneList Scenes { get; init; }

    public required DataFolder DataFolder { get; init; }

    public required ILog Log { get; init; }

    public required ITextResources TextResources { get; init; }

    public required IPlatformServices Platform { get; init; }

    /// <summary>The store; null opens "prefs.json" in the data folder.</summary>
    public PreferenceStore? Prefs { get; init; }

    /// <summary>The sound device; null plays silently on the runtime's clock.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The rigid-body world; null simulates on the physics library, made when a first body appears.</summary>
    public IRigidBodyWorld? Bodies { get; init; }

    public IScreenReader? Screen { get; init; }

    /// <summary>Folder of the game's shipped content (fonts, pictures).</summary>
    public string ContentFolder { get; init; } = AppContext.BaseDirectory;

    public ScriptErrorPolicy ErrorPolicy { get; init; } = ScriptErrorPolicy.LogAndContinue;
}
