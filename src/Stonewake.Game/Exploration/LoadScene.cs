namespace Stonewake.Game.Exploration;

/// <summary>An interface button's direct switch to another scene, with no fade and no start location.</summary>
public sealed class LoadScene : Component
{
    public string sceneName = "";

    /// <summary>Bound to the button: the scene changes at the end of this frame.</summary>
    public void Load()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Warn($"{this}: no scene to switch to is set; staying here");
            return;
        }
        Runtime.Scenes.LoadScene(sceneName);
    }
}
