using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The fixed stone of the scene on screen: merged into a few meshes per cell of the floor plan with the
/// lamps' light baked into their corners (see <see cref="SceneryBake"/>). A room's bake runs on workers
/// while its first frames show (under the black it fades in from); until it is ready <see cref="IsComplete"/>
/// is false and the view is drawn black. The last few bakes are kept, so a room entered again shows
/// its stone at once. A fire's flicker is answered by the baked shader (see <see cref="BakedLamps"/>);
/// when a lamp is switched, moved or recoloured, or a merged part is switched off after all, the stone is
/// baked again the same way while the old bake stays on screen.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    /// <summary>Scenes with fewer pieces of stone than this are baked at once, on the spot.</summary>
    public const int BakeAtOnceBelow = 200;

    /// <summary>How many bakes are kept for scenes met again.</summary>
    public const int KeptBakes = 4;

    private readonly BakeSettings _settings;
    private readonly BakesMadeAhead? _ahead;
    private readonly List<StaticBatch> _batches = [];
    private readonly HashSet<Renderer> _mergedSet = [];
    private readonly List<(SceneryContent Content, List<BakedMeshData> Meshes)> _kept = [];
    private List<MeshRenderer> _merged = [];
    private Scene? _scene;
    private BakedLamps? _lamps;
    private float[] _scales = [];
    private Task<PreparedScenery>? _pending;

    /// <param name="ahead">Bakes made before their rooms were entered, taken when the stone matches.</param>
    public StaticScenery(BakeSettings settings, BakesMadeAhead? ahead = null)
    {
        _settings = settings;
        _ahead = ahead;
    }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>How far each baked torch burns from its baked brightness this frame (0.1: 10 % brighter).</summary>
    public float[] TorchScales => _scales;

    /// <summary>False while the stone of a scene just entered is still being baked.</summary>
    public bool IsComplete { get; private set; } = true;

    /// <summary>True when the batches stand in for this renderer (it is not drawn on its own).</summary>
    public bool Draws(Renderer renderer) => _mergedSet.Contains(renderer);

    /// <summary>Takes over a bake made ahead (while the window opened).</summary>
    public void Adopt(PreparedScenery prepared)
    {
        _scene = prepared.Scene;
        SetLamps(prepared.Lamps);
        SetMerged(prepared.Merged);
        Show(prepared);
    }

    /// <summary>Makes the stone match <paramref name="scene"/> and its lamps; cheap when it already does.</summary>
    public void Prepare(Scene scene, IReadOnlyList<Light> lights)
    {
        if (_pending is { IsCompleted: true } done)
        {
            _pending = null;
            var prepared = done.Result;
            Keep(prepared.Content, prepared.Meshes);
            if (prepared.Scene == _scene && prepared.Lamps == _lamps)
            {
                Show(prepared);
            }
        }
        if (scene != _scene)
        {
            Release();
            _scene = scene;
            Rebake(scene, lights);
            return;
        }
        if (_lamps is null || !_lamps.Matches(scene, lights, _scales) || !AllMergedStillShown())
        {
            Rebake(scene, lights);
        }
    }

    public void Dispose()
    {
        Release();
        _kept.Clear();
        _pending = null;
    }

    private void Rebake(Scene scene, IReadOnlyList<Light> lights)
    {
        var snapshot = ScenerySnapshot.Take(scene, lights, _settings);
        SetLamps(snapshot.Lamps);
        SetMerged(snapshot.Merged);
        _pending = null;
        if (Kept(snapshot.Content) is { } meshes)
        {
            Upload(meshes);
            IsComplete = true;
            return;
        }
        if (_ahead?.Take(snapshot.Content) is { } madeAhead)
        {
            Keep(snapshot.Content, madeAhead);
            Upload(madeAhead);
            IsComplete = true;
            return;
        }
        if (snapshot.Merged.Count < BakeAtOnceBelow)
        {
            var prepared = snapshot.Bake();
            Keep(prepared.Content, prepared.Meshes);
            Show(prepared);
            return;
        }
        // A room just entered is kept dark until the bake is in; a rebake keeps the old one up.
        if (_batches.Count == 0)
        {
            IsComplete = false;
        }
        _pending = Task.Run(snapshot.Bake);
    }

    private void Show(PreparedScenery prepared)
    {
        Upload(prepared.Meshes);
        IsComplete = true;
    }

    private List<BakedMeshData>? Kept(SceneryContent content)
    {
        foreach (var (kept, meshes) in _kept)
        {
            if (kept == content)
            {
                return meshes;
            }
        }
        return null;
    }

    private void Keep(SceneryContent content, List<BakedMeshData> meshes)
    {
        _kept.RemoveAll(entry => entry.Content == content);
        _kept.Add((content, meshes));
        if (_kept.Count > KeptBakes)
        {
            _kept.RemoveAt(0);
        }
    }

    private void SetLamps(BakedLamps lamps)
    {
        _lamps = lamps;
        // A rebake keeps the old batches up until it is in, and they name torches of the old lamps: the
        // scales never shrink below those while they are shown (the old torches burn at their baked
        // brightness for those few frames), so a switched-off torch cannot send a batch outside the list.
        var needed = _batches.Count > 0 ? Math.Max(lamps.Count, _scales.Length) : lamps.Count;
        if (_scales.Length != needed)
        {
            _scales = new float[needed];
        }
        Array.Clear(_scales);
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

    private bool AllMergedStillShown()
    {
        for (var i = 0; i < _merged.Count; i++)
        {
            if (!StaticMeshSelection.StillMergeable(_merged[i]))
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
            var count = data.Positions.Length;
            var mesh = new Mesh(count, data.TriangleCount);
            mesh.AllocVertices();
            mesh.AllocTangents();
            mesh.AllocTexCoords();
            mesh.AllocTexCoords2();
            mesh.AllocIndices();
            data.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, count));
            data.Colors.AsSpan().CopyTo(new Span<Vector4>(mesh.Tangents, count));
            // The shares of the flickering torches ride in the two texture slots, two each.
            var first = new Span<Vector2>(mesh.TexCoords, count);
            var second = new Span<Vector2>(mesh.TexCoords2, count);
            for (var i = 0; i < count; i++)
            {
                var shares = data.Shares[i];
                first[i] = new Vector2(shares.X, shares.Y);
                second[i] = new Vector2(shares.Z, shares.W);
            }
            data.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
            Raylib.UploadMesh(ref mesh, false);
            _batches.Add(new StaticBatch(mesh, data.Bounds, data.BoundsRaylib, data.Torches));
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
        _lamps = null;
        IsComplete = true;
    }
}
