using Stonewake.Engine.Audio;
using Stonewake.Engine.Core;

namespace Stonewake.Game.Audio;

/// <summary>
/// The clips the rooms have made in this run, kept with the objects that live across the rooms, so a room
/// the player comes back to does not make its machines' sounds again: they are made in code and a room's
/// worth takes a noticeable part of a second.
/// </summary>
public sealed class MadeClips
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The clip of that name, made by <paramref name="make"/> the first time it is asked for in the run.</summary>
    public static AudioClip Get(GameRuntime runtime, string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(make);
        var made = runtime.Scenes.Lasting.Service(static _ => new MadeClips())._clips;
        if (!made.TryGetValue(name, out var clip))
        {
            clip = make();
            made[name] = clip;
        }
        return clip;
    }
}
