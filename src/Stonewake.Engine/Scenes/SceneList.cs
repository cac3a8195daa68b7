/*
 * Holds the scenes in a fixed order and turns a name into its build index by a linear,
 * case-sensitive search, which the constructor also uses to refuse a name that is already listed.
 */
namespace Stonewake.Engine.Scenes;

/// <summary>The game's scenes in list order; a scene's position in the list is its build index.</summary>
public sealed class SceneList
{
    private readonly List<SceneDefinition> _scenes = [];

    public SceneList(IEnumerable<SceneDefinition> scenes)
    {
        foreach (var scene in scenes)
        {
            if (IndexOf(scene.Name) >= 0)
            {
                throw new ArgumentException($"scene {scene.Name} is listed twice");
            }
            _scenes.Add(scene);
        }
    }

    public int Count => _scenes.Count;

    public SceneDefinition this[int index] => _scenes[index];

    public int IndexOf(string name)
    {
        for (var i = 0; i < _scenes.Count; i++)
        {
            if (_scenes[i].Name == name)
            {
                return i;
            }
        }
        // -1 stands for an unlisted name; Contains and the constructor's duplicate test both rely
        // on it.
        return -1;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;
}
