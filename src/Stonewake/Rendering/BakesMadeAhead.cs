namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Bakes of rooms' stone made before the rooms are entered (by the rooms' rehearsal in a throwaway game,
/// on a worker), for the renderer to take when it meets the same stone: a room entered as it was rehearsed
/// then shows at once, instead of staying dark through its bake. A room that differs (other lamps lit,
/// other parts moved, its own pictures) has another fingerprint and is baked as usual. Filled on a worker
/// and read on the main thread, hence the lock; a bake taken is the renderer's from then on.
/// </summary>
internal sealed class BakesMadeAhead
{
    private readonly object _gate = new();
    private readonly List<(SceneryContent Content, List<BakedMeshData> Meshes)> _bakes = [];

    public void Add(PreparedScenery prepared)
    {
        lock (_gate)
        {
            _bakes.RemoveAll(entry => entry.Content == prepared.Content);
            _bakes.Add((prepared.Content, prepared.Meshes));
        }
    }

    /// <summary>The bake of exactly this stone and light, removed from the store; null when none was made.</summary>
    public List<BakedMeshData>? Take(SceneryContent content)
    {
        lock (_gate)
        {
            for (var i = 0; i < _bakes.Count; i++)
            {
                if (_bakes[i].Content == content)
                {
                    var meshes = _bakes[i].Meshes;
                    _bakes.RemoveAt(i);
                    return meshes;
                }
            }
            return null;
        }
    }
}
