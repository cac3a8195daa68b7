using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The fixed stone of the scene on screen: merged into a few meshes per cell of the floor plan with the
/// lamps' light baked into their corners (see <see cref="SceneryBake"/>). A room's bake runs on a worker
/// while its first frames show (under the black it fades in from); until it is ready the stone is left
/// out and <see cref="IsComplete"/> is false. When a lamp is switched, moved or changed, or a merged part
/// is switched off after all, the stone is baked again the same way while the old bake stays on screen.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    /// <summary>Scenes with no more pieces of stone than this are baked at once, on the spot.</summary>
    public const int BakeAtOnceBelow = 200;

    private readonly BakeSettings _settings;
    private readonly List<StaticBatch> _batches = [];
    private readonly HashSet<Renderer> _mergedSet = [];
    private List<MeshRenderer> _merged = [];
    private Scene? _scene;
    private int _lightKey;
    private Task<PreparedScenery>? _pending;

    public StaticScenery(BakeSettings settings)
    {
        _settings = settings;
    }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>False while the scene's stone is still being baked for the first time.</summary>
    public bool IsComplete { get; private set; } = true;

    /// <summary>True when the batches stand in for this renderer (it is not drawn on its own).</summary>
    public bool Draws(Renderer renderer) => _mergedSet.Contains(renderer);

    /// <summary>Bakes <paramref name="scene"/>'s stone with its lamps as they are now; safe on any thread that owns the game.</summary>
    public static PreparedScenery Prepare(Scene scene, IReadOnlyList<Light> lights, BakeSettings settings) =>
        Snapshot(scene, lights, settings).Bake();

    /// <summary>Takes over a bake made ahead (while the window opened).</summary>
    public void Adopt(PreparedScenery prepared)
    {
        _scene = prepared.Scene;
        _lightKey = prepared.LightKey;
        SetMerged(prepared.Merged);
        Upload(prepared.Meshes);
        IsComplete = true;
    }

    /// <summary>Makes the stone match <paramref name="scene"/> and its lamps; cheap when it already does.</summary>
    public void Prepare(Scene scene, IReadOnlyList<Light> lights)
    {
        if (_pending is { IsCompleted: true } done)
        {
            _pending = null;
            var prepared = done.Result;
            if (prepared.Scene == _scene && prepared.LightKey == _lightKey)
            {
                Upload(prepared.Meshes);
                IsComplete = true;
            }
        }
        if (scene != _scene)
        {
            Release();
            _scene = scene;
            Rebake(scene, lights);
            return;
        }
        var key = LightKey(scene, lights);
        if (key != _lightKey || !AllMergedStillShown())
        {
            Rebake(scene, lights);
        }
    }

    public void Dispose()
    {
        Release();
        _pending = null;
    }

    private void Rebake(Scene scene, IReadOnlyList<Light> lights)
    {
        _lightKey = LightKey(scene, lights);
        var (merged, bake) = Snapshot(scene, lights, _settings);
        SetMerged(merged);
        if (merged.Count < BakeAtOnceBelow)
        {
            Upload(bake().Meshes);
            IsComplete = true;
            _pending = null;
            return;
        }
        // A room just entered shows without its stone until the bake is in; a rebake keeps the old one up.
        if (_batches.Count == 0)
        {
            IsComplete = false;
        }
        _pending = Task.Run(bake);
    }

    // Copies what the bake needs now; the returned work reads nothing of the scene.
    private static (List<MeshRenderer> Merged, Func<PreparedScenery> Bake) Snapshot(Scene scene, IReadOnlyList<Light> lights, BakeSettings settings)
    {
        var merged = new List<MeshRenderer>();
        var solids = new List<StaticSolid>();
        SceneryInput.CollectSolids(scene, merged, solids);
        var lighting = SceneryInput.LightingOf(scene, lights);
        var key = LightKey(scene, lights);
        return (merged, () => new PreparedScenery(scene, key, merged, SceneryBake.Bake(solids, lighting, settings)));
    }

    private void SetMerged(List<MeshRenderer> merged)
    {
        _merged = merged;
        _mergedSet.Clear();
        foreach (var renderer in merged)
        {
            _mergedSet.Add(renderer);
        }
    }

    /// <summary>A fingerprint of the scene's ambient light and every lamp that is on, to notice any change.</summary>
    private static int LightKey(Scene scene, IReadOnlyList<Light> lights)
    {
        var hash = new HashCode();
        hash.Add(scene.AmbientLight);
        for (var i = 0; i < lights.Count; i++)
        {
            if (SceneryInput.LampOf(lights[i]) is { } lamp)
            {
                hash.Add(lamp);
            }
        }
        return hash.ToHashCode();
    }

    private bool AllMergedStillShown()
    {
        for (var i = 0; i < _merged.Count; i++)
        {
            if (!StaticMeshSelection.CanMerge(_merged[i]))
            {
                return false;
            }
        }
        return true;
    }

    private unsafe void Upload(List<BakedMeshData> meshes)
    {
        ReleaseBatches();
        foreach (var data in meshes)
        {
            var mesh = new Mesh(data.Positions.Length, data.TriangleCount);
            mesh.AllocVertices();
            mesh.AllocTangents();
            mesh.AllocIndices();
            data.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, data.Positions.Length));
            data.Colors.AsSpan().CopyTo(new Span<Vector4>(mesh.Tangents, data.Colors.Length));
            data.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
            Raylib.UploadMesh(ref mesh, false);
            _batches.Add(new StaticBatch(mesh, data.Bounds, data.BoundsRaylib));
        }
    }

    private void ReleaseBatches()
    {
        foreach (var batch in _batches)
        {
            Raylib.UnloadMesh(batch.Mesh);
        }
        _batches.Clear();
    }

    private void Release()
    {
        ReleaseBatches();
        _merged = [];
        _mergedSet.Clear();
        _scene = null;
        IsComplete = true;
    }
}
