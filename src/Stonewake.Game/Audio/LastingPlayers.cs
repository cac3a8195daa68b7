namespace Stonewake.Game.Audio;

/// <summary>
/// The music and the ambience each play once for the whole run: every scene that may be the first one
/// brings a player, the first to arrive is kept across scene loads, and each later one removes itself
/// as it is created.
/// </summary>
public static class LastingPlayers
{
    /// <summary>
    /// Keeps <paramref name="player"/>'s object across loads, unless a player of its kind already lives
    /// there; then the newcomer gives up its tag (so nobody finds it) and removes itself, and this
    /// returns false.
    /// </summary>
    public static bool KeepFirst<T>(T player)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(player);
        if (FindLasting<T>(player.Runtime, except: player) is not null)
        {
            player.SceneObject.Tag = SceneObject.Untagged;
            player.Destroy(player.SceneObject);
            return false;
        }
        player.Runtime.Scenes.KeepAcrossLoads(player.SceneObject);
        return true;
    }

    /// <summary>The player of this kind that lives across loads, if one does.</summary>
    public static T? FindLasting<T>(Engine.Core.GameRuntime runtime, T? except = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var roots = runtime.Scenes.Lasting.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponent<T>();
            if (found is not null && found != except && !found.IsDestroyed && !roots[i].IsDestroyed)
            {
                return found;
            }
        }
        return null;
    }
}
