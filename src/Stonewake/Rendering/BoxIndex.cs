using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// The solid boxes of a scene sorted into a grid of cells, to find quickly those near a face. One index
/// serves one thread; <see cref="BoxIndex(BoxIndex)"/> gives another thread its own view of the same cells.
/// </summary>
internal sealed class BoxIndex
{
    private const float CellSize = 1f;

    private readonly Dictionary<(int X, int Y, int Z), List<int>> _cells = [];
    private readonly (Vector3 Min, Vector3 Max)[] _bounds;
    private readonly int[] _seen;
    private int _query;

    public BoxIndex(IReadOnlyList<OrientedBox> boxes)
    {
        Boxes = boxes;
        _seen = new int[boxes.Count];
        _bounds = new (Vector3, Vector3)[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
        {
            if (!boxes[i].IsBox)
            {
                continue;
            }
            var (min, max) = boxes[i].Bounds();
            _bounds[i] = (min, max);
            var (lo, hi) = (CellOf(min), CellOf(max));
            for (var x = lo.X; x <= hi.X; x++)
            {
                for (var y = lo.Y; y <= hi.Y; y++)
                {
                    for (var z = lo.Z; z <= hi.Z; z++)
                    {
                        if (!_cells.TryGetValue((x, y, z), out var list))
                        {
                            list = [];
                            _cells.Add((x, y, z), list);
                        }
                        list.Add(i);
                    }
                }
            }
        }
    }

    /// <summary>Searches the same cells as <paramref name="shared"/> with a bookkeeping of its own, for another thread.</summary>
    public BoxIndex(BoxIndex shared)
    {
        Boxes = shared.Boxes;
        _cells = shared._cells;
        _bounds = shared._bounds;
        _seen = new int[Boxes.Count];
    }

    public IReadOnlyList<OrientedBox> Boxes { get; }

    /// <summary>Every box that overlaps the box from <paramref name="min"/> to <paramref name="max"/>, each once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Near(Vector3 min, Vector3 max, List<int> results)
    {
        results.Clear();
        _query++;
        var (lo, hi) = (CellOf(min), CellOf(max));
        for (var x = lo.X; x <= hi.X; x++)
        {
            for (var y = lo.Y; y <= hi.Y; y++)
            {
                for (var z = lo.Z; z <= hi.Z; z++)
                {
                    if (!_cells.TryGetValue((x, y, z), out var list))
                    {
                        continue;
                    }
                    foreach (var box in list)
                    {
                        if (_seen[box] == _query)
                        {
                            continue;
                        }
                        _seen[box] = _query;
                        var (boxMin, boxMax) = _bounds[box];
                        if (boxMin.X <= max.X && boxMax.X >= min.X && boxMin.Y <= max.Y && boxMax.Y >= min.Y && boxMin.Z <= max.Z && boxMax.Z >= min.Z)
                        {
                            results.Add(box);
                        }
                    }
                }
            }
        }
    }

    private static (int X, int Y, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize), (int)MathF.Floor(p.Z / CellSize));
}
