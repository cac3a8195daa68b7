using System.Numerics;
using Raylib_cs;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Scenes;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The fixed stone of the scene on screen, merged into a few large meshes so a room of a thousand blocks
/// costs a few dozen draws. Everything lit, opaque and untextured under a <see cref="StaticGeometry"/>
/// object is merged, sorted into cells of the floor plan so what lies behind the viewer can still be
/// skipped; anything else there is drawn one by one as usual. The merge is made the first time a scene
/// is drawn and let go when another scene takes its place, or when a merged part is switched off after
/// all (it is then made again without it).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>Edge of a cell of the floor plan, in metres: a few rooms' worth of wall per draw.</summary>
    public const float CellSize = 4f;

    private readonly MeshCache _meshes;
    private readonly List<StaticBatch> _batches = [];
    private readonly List<MeshRenderer> _merged = [];
    private readonly HashSet<Renderer> _mergedSet = [];
    private Scene? _scene;

    public StaticBatches(MeshCache meshes)
    {
        _meshes = meshes;
    }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>How many renderers the batches stand in for.</summary>
    public int MergedCount => _merged.Count;

    /// <summary>Makes the batches match <paramref name="scene"/>; cheap when they already do.</summary>
    public void Prepare(Scene scene)
    {
        if (scene == _scene && AllMergedStillShown())
        {
            return;
        }
        Release();
        _scene = scene;
        Build(scene);
    }

    /// <summary>True when the batches already draw this renderer.</summary>
    public bool Draws(Renderer renderer) => _mergedSet.Contains(renderer);

    public void Release()
    {
        foreach (var batch in _batches)
        {
            Raylib.UnloadMesh(batch.Mesh);
        }
        _batches.Clear();
        _merged.Clear();
        _mergedSet.Clear();
        _scene = null;
    }

    public void Dispose() => Release();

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

    private void Build(Scene scene)
    {
        var found = new List<MeshRenderer>();
        StaticMeshSelection.Collect(scene, found);
        var cells = new Dictionary<(int X, int Y, int Z), MergedMeshBuilder>();
        foreach (var renderer in found)
        {
            var world = renderer.Transform.LocalToWorld;
            var cell = CellOf(world.Translation);
            if (!cells.TryGetValue(cell, out var builder))
            {
                builder = new MergedMeshBuilder();
                cells.Add(cell, builder);
            }
            ref readonly var shape = ref _meshes.MeshOf(renderer.Shape);
            if (!builder.HasRoomFor(shape.VertexCount))
            {
                Finish(builder);
                builder = new MergedMeshBuilder();
                cells[cell] = builder;
            }
            var model = _meshes.PlacementOf(renderer.Shape) * world * Handedness.MirrorZ;
            builder.Add(shape, model, ColorConversion.ToRaylib(renderer.Color));
            _merged.Add(renderer);
            _mergedSet.Add(renderer);
        }
        foreach (var builder in cells.Values)
        {
            Finish(builder);
        }
    }

    private void Finish(MergedMeshBuilder builder)
    {
        if (builder.IsEmpty)
        {
            return;
        }
        var raylibBounds = builder.Bounds;
        // The mirror is its own inverse: the same flip brings the bounds back into the game's coordinates.
        var bounds = new BoundingSphere(Handedness.ToRaylib(raylibBounds.Centre), raylibBounds.Radius);
        _batches.Add(new StaticBatch(builder.Upload(), bounds, raylibBounds));
    }

    private static (int X, int Y, int Z) CellOf(Vector3 position) => (
        (int)MathF.Floor(position.X / CellSize),
        (int)MathF.Floor(position.Y / CellSize),
        (int)MathF.Floor(position.Z / CellSize));
}
