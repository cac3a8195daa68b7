using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>The baked meshes being filled, one open mesh per cell of the floor plan, and those already full.</summary>
internal sealed class SceneryCells
{
    /// <summary>A key no cell has, for marking grid cells already given out.</summary>
    public static readonly (int X, int Y, int Z) Taken = (int.MinValue, int.MinValue, int.MinValue);

    private readonly float _cellSize;
    private readonly Lamp[] _lamps;
    private readonly Dictionary<(int X, int Y, int Z), BakedMeshBuilder> _open = [];
    private readonly List<((int X, int Y, int Z) Key, BakedMeshData Mesh)> _finished = [];

    /// <param name="lamps">The bake's lamps: each cell answers the flicker of the torches nearest it.</param>
    public SceneryCells(float cellSize, Lamp[] lamps)
    {
        _cellSize = cellSize;
        _lamps = lamps;
    }

    public (int X, int Y, int Z) KeyOf(Vector3 enginePosition) => (
        (int)MathF.Floor(enginePosition.X / _cellSize),
        (int)MathF.Floor(enginePosition.Y / _cellSize),
        (int)MathF.Floor(enginePosition.Z / _cellSize));

    public BakedMeshBuilder BuilderFor((int X, int Y, int Z) key)
    {
        if (!_open.TryGetValue(key, out var builder))
        {
            builder = new BakedMeshBuilder(TorchesOf(key));
            _open.Add(key, builder);
        }
        return builder;
    }

    /// <summary>Closes the cell's full mesh and opens an empty one in its place.</summary>
    public BakedMeshBuilder Replace((int X, int Y, int Z) key)
    {
        if (_open.TryGetValue(key, out var full) && !full.IsEmpty)
        {
            _finished.Add((key, full.Finish()));
        }
        var builder = new BakedMeshBuilder(TorchesOf(key));
        _open[key] = builder;
        return builder;
    }

    // The same cell always answers the same torches, whichever share of the bake reaches it first.
    private int[] TorchesOf((int X, int Y, int Z) key)
    {
        var size = new Vector3(_cellSize);
        var min = new Vector3(key.X, key.Y, key.Z) * _cellSize;
        return LampFlicker.TorchesFor(BoundingSphere.OfBox(min, min + size), _lamps);
    }

    /// <summary>Every mesh made, with the cell it belongs to.</summary>
    public List<((int X, int Y, int Z) Key, BakedMeshData Mesh)> Finish()
    {
        foreach (var (key, builder) in _open)
        {
            if (!builder.IsEmpty)
            {
                _finished.Add((key, builder.Finish()));
            }
        }
        _open.Clear();
        return _finished;
    }
}
