using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Lays a placed patch out as a grid of corners carrying their light, ready to draw with no lighting at
/// all. The GPU blends corner colours straight across each triangle, so the grid is refined (whole rows
/// and columns at a time, so neighbouring cells always share their corners) wherever the colour blended
/// between corners strays from the light worked out at that very point by more than the tolerance: at
/// every edge's middle, the cell's diagonal and the middle of each of its two triangles. Corners land on
/// the foot of every torch near a flat surface, so the brightest spot of its pool is never missed.
/// </summary>
internal sealed class PatchBaker
{
    private readonly SceneLighting _lighting;
    private readonly BakeSettings _settings;
    private readonly List<float> _u = [];
    private readonly List<float> _v = [];
    private readonly List<float> _nextU = [];
    private readonly List<float> _nextV = [];
    private Lamp[] _near = [];
    private int _nearCount;
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector3[] _colors = [];
    private Vector2[] _uvs = [];
    private Vector3[] _light = [];
    private Vector3[] _lastLight = [];
    // The grid of the pass before, to carry over the corners a refinement keeps.
    private Vector3[] _lastPositions = [];
    private Vector3[] _lastNormals = [];
    private Vector3[] _lastColors = [];
    private Vector2[] _lastUvs = [];
    private int _lastColumns;
    // For each break: where it stood in the pass before (−1: new); for each interval: whether it is new.
    private readonly List<int> _carriedU = [];
    private readonly List<int> _carriedV = [];
    private readonly List<bool> _freshU = [];
    private readonly List<bool> _freshV = [];
    private bool[] _splitU = [];
    private bool[] _splitV = [];
    private int[] _remap = [];
    private (int X, int Y, int Z)[] _cellKeys = [];
    private PlacedPatch _placed;

    public PatchBaker(SceneLighting lighting, BakeSettings settings)
    {
        _lighting = lighting;
        _settings = settings;
    }

    /// <summary>Bakes <paramref name="placed"/> into the meshes of the floor-plan cells its grid cells fall in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bake(in PlacedPatch placed, SceneryCells cells)
    {
        StartBreaks(placed);
        if (!placed.Glows)
        {
            FindNearLamps(placed);
            SplitLong(placed, alongU: true);
            SplitLong(placed, alongU: false);
            AddTorchFeet(placed);
        }
        ResetCarrying();
        for (var pass = 0; ; pass++)
        {
            EvaluateCorners(placed);
            if ((placed.Glows && placed.Picture is null) || pass == _settings.MostPasses || !Refine())
            {
                break;
            }
        }
        Emit(cells);
    }

    /// <summary>The colour of one point (at texture coordinate <paramref name="uv"/>), as the GPU would show it drawn per pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 ColorAt(in PlacedPatch placed, Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (!placed.Glows)
        {
            return LightingModel.Shade(placed.Albedo, LightingModel.Irradiance(_lighting.Ambient, _near.AsSpan(0, _nearCount), position, normal));
        }
        if (placed.Picture is not { } picture)
        {
            return placed.Albedo;
        }
        var texel = PictureSampler.Sample(picture, uv, placed.SmoothPicture);
        return placed.Albedo * new Vector3(texel.X, texel.Y, texel.Z);
    }

    private void StartBreaks(in PlacedPatch placed)
    {
        Fill(_u, placed.Patch.BreaksU, placed.Rect.U0, placed.Rect.U1);
        Fill(_v, placed.Patch.BreaksV, placed.Rect.V0, placed.Rect.V1);
    }

    // The shape's own corners inside the placed part, in the part's own [0, 1].
    private static void Fill(List<float> breaks, float[] shapeBreaks, float from, float to)
    {
        breaks.Clear();
        breaks.Add(0f);
        var width = to - from;
        foreach (var b in shapeBreaks)
        {
            var t = (b - from) / width;
            if (t > 1e-5f && t < 1f - 1e-5f)
            {
                breaks.Add(t);
            }
        }
        breaks.Add(1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindNearLamps(in PlacedPatch placed)
    {
        var lamps = _lighting.Lamps;
        if (_near.Length < lamps.Length)
        {
            _near = new Lamp[lamps.Length];
        }
        // The patch lies within the sphere through its four corners and its middle, give or take its bulge.
        var (a, _) = placed.At(0f, 0f);
        var (b, _) = placed.At(1f, 0f);
        var (c, _) = placed.At(0f, 1f);
        var (d, _) = placed.At(1f, 1f);
        var (m, _) = placed.At(0.5f, 0.5f);
        var min = Vector3.Min(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), m);
        var max = Vector3.Max(Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)), m);
        var bounds = BoundingSphere.OfBox(min, max);
        var radius = placed.Patch.Kind == PatchKind.Flat ? bounds.Radius : bounds.Radius * 2f;
        _nearCount = 0;
        foreach (var lamp in lamps)
        {
            if (lamp.Reaches(bounds.Centre, radius))
            {
                _near[_nearCount++] = lamp;
            }
        }
    }

    // No cell longer than the longest allowed, measured along the middle of the part.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SplitLong(in PlacedPatch placed, bool alongU)
    {
        var breaks = alongU ? _u : _v;
        var next = alongU ? _nextU : _nextV;
        next.Clear();
        next.Add(breaks[0]);
        for (var i = 0; i + 1 < breaks.Count; i++)
        {
            var (p, _) = alongU ? placed.At(breaks[i], 0.5f) : placed.At(0.5f, breaks[i]);
            var (q, _) = alongU ? placed.At(breaks[i + 1], 0.5f) : placed.At(0.5f, breaks[i + 1]);
            var pieces = Math.Min(_settings.MostBreaks, (int)MathF.Ceiling(Vector3.Distance(p, q) / _settings.LongestCell));
            for (var k = 1; k < pieces; k++)
            {
                next.Add(breaks[i] + ((breaks[i + 1] - breaks[i]) * k / pieces));
            }
            next.Add(breaks[i + 1]);
        }
        breaks.Clear();
        breaks.AddRange(next);
    }

    private void AddTorchFeet(in PlacedPatch placed)
    {
        if (placed.Patch.Kind != PatchKind.Flat)
        {
            return;
        }
        var (origin, _) = placed.At(0f, 0f);
        var (endU, _) = placed.At(1f, 0f);
        var (endV, _) = placed.At(0f, 1f);
        var axisU = endU - origin;
        var axisV = endV - origin;
        for (var i = 0; i < _nearCount; i++)
        {
            if (_near[i].IsSun)
            {
                continue;
            }
            // The foot of the torch on the surface, or the nearest point of the edge when it falls outside.
            var offset = _near[i].Position - origin;
            Insert(_u, Math.Clamp(Vector3.Dot(offset, axisU) / axisU.LengthSquared(), 0f, 1f));
            Insert(_v, Math.Clamp(Vector3.Dot(offset, axisV) / axisV.LengthSquared(), 0f, 1f));
        }
    }

    private static void Insert(List<float> breaks, float t)
    {
        if (!(t > 1e-3f && t < 1f - 1e-3f))
        {
            return;
        }
        var at = breaks.BinarySearch(t);
        if (at < 0)
        {
            breaks.Insert(~at, t);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    // A fresh grid: nothing carried over, every cell still to be checked.
    private void ResetCarrying()
    {
        Fresh(_u, _carriedU, _freshU);
        Fresh(_v, _carriedV, _freshV);
        _lastColumns = 0;
    }

    private static void Fresh(List<float> breaks, List<int> carried, List<bool> fresh)
    {
        carried.Clear();
        fresh.Clear();
        for (var i = 0; i < breaks.Count; i++)
        {
            carried.Add(-1);
            fresh.Add(true);
        }
    }

    private void EvaluateCorners(in PlacedPatch placed)
    {
        (_lastPositions, _positions) = (_positions, _lastPositions);
        (_lastNormals, _normals) = (_normals, _lastNormals);
        (_lastColors, _colors) = (_colors, _lastColors);
        (_lastUvs, _uvs) = (_uvs, _lastUvs);
        (_lastLight, _light) = (_light, _lastLight);
        var count = _u.Count * _v.Count;
        if (_positions.Length < count)
        {
            var size = Math.Max(count, _positions.Length * 2);
            _positions = new Vector3[size];
            _normals = new Vector3[size];
            _colors = new Vector3[size];
            _uvs = new Vector2[size];
            _light = new Vector3[size];
        }
        var k = 0;
        for (var j = 0; j < _v.Count; j++)
        {
            for (var i = 0; i < _u.Count; i++, k++)
            {
                // A corner the last pass had already is the same point with the same light.
                if (_carriedU[i] >= 0 && _carriedV[j] >= 0)
                {
                    var old = (_carriedV[j] * _lastColumns) + _carriedU[i];
                    _positions[k] = _lastPositions[old];
                    _normals[k] = _lastNormals[old];
                    _uvs[k] = _lastUvs[old];
                    _colors[k] = _lastColors[old];
                    _light[k] = _lastLight[old];
                    continue;
                }
                var (position, normal) = placed.At(_u[i], _v[j]);
                _positions[k] = position;
                _normals[k] = normal;
                _uvs[k] = placed.PictureAt(_u[i], _v[j]);
                if (placed.Glows)
                {
                    _colors[k] = ColorAt(placed, position, normal, _uvs[k]);
                    continue;
                }
                // The light is kept for the flicker's shares; the colour is what it shows.
                _light[k] = LightingModel.Irradiance(_lighting.Ambient, _near.AsSpan(0, _nearCount), position, normal);
                _colors[k] = LightingModel.Shade(placed.Albedo, _light[k]);
            }
        }
        _lastColumns = _u.Count;
        _placed = placed;
    }

    /// <summary>Marks the rows and columns to cut in half; false when every cell is within the tolerance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Refine()
    {
        var columns = _u.Count;
        if (_splitU.Length < columns)
        {
            _splitU = new bool[columns * 2];
        }
        if (_splitV.Length < _v.Count)
        {
            _splitV = new bool[_v.Count * 2];
        }
        Array.Clear(_splitU);
        Array.Clear(_splitV);
        var canGrowU = columns < _settings.MostBreaks;
        var canGrowV = _v.Count < _settings.MostBreaks;
        var any = false;
        var tolerance = _settings.Tolerance;
        var shortest = _settings.ShortestCell;
        for (var j = 0; j + 1 < _v.Count; j++)
        {
            for (var i = 0; i + 1 < columns; i++)
            {
                // A cell whose sides were both there in the pass before was checked then, corner for corner.
                if (!_freshU[i] && !_freshV[j])
                {
                    continue;
                }
                var a = (j * columns) + i;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;
                var longU = canGrowU && MathF.Max(Vector3.Distance(_positions[a], _positions[b]), Vector3.Distance(_positions[c], _positions[d])) > shortest;
                var longV = canGrowV && MathF.Max(Vector3.Distance(_positions[a], _positions[c]), Vector3.Distance(_positions[b], _positions[d])) > shortest;
                if (!longU && !longV)
                {
                    continue;
                }
                var errorU = MathF.Max(Error(a, b), Error(c, d));
                var errorV = MathF.Max(Error(a, c), Error(b, d));
                var errorInside = MathF.Max(Error(a, d), MathF.Max(Error(a, b, d), Error(a, d, c)));
                var cutU = longU && (errorU > tolerance || errorInside > tolerance);
                var cutV = longV && (errorV > tolerance || errorInside > tolerance);
                _splitU[i] |= cutU;
                _splitV[j] |= cutV;
                any |= cutU || cutV;
            }
        }
        if (!any)
        {
            return false;
        }
        Halve(_u, _splitU, _nextU, _carriedU, _freshU);
        Halve(_v, _splitV, _nextV, _carriedV, _freshV);
        return true;
    }

    // Cuts the marked intervals in half, noting where each break stood and which intervals are new.
    private static void Halve(List<float> breaks, bool[] split, List<float> next, List<int> carried, List<bool> fresh)
    {
        next.Clear();
        carried.Clear();
        fresh.Clear();
        for (var i = 0; i < breaks.Count; i++)
        {
            next.Add(breaks[i]);
            carried.Add(i);
            if (i + 1 < breaks.Count && split[i])
            {
                fresh.Add(true);
                next.Add((breaks[i] + breaks[i + 1]) * 0.5f);
                carried.Add(-1);
                fresh.Add(true);
            }
            else
            {
                fresh.Add(false);
            }
        }
        breaks.Clear();
        breaks.AddRange(next);
    }

    // How far the blend of two or three corners strays from the light worked out where it is shown.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Error(int a, int b)
    {
        var position = (_positions[a] + _positions[b]) * 0.5f;
        var normal = SafeNormalize(_normals[a] + _normals[b]);
        return Difference(ColorAt(_placed, position, normal, (_uvs[a] + _uvs[b]) * 0.5f), (_colors[a] + _colors[b]) * 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Error(int a, int b, int c)
    {
        var position = (_positions[a] + _positions[b] + _positions[c]) / 3f;
        var normal = SafeNormalize(_normals[a] + _normals[b] + _normals[c]);
        return Difference(ColorAt(_placed, position, normal, (_uvs[a] + _uvs[b] + _uvs[c]) / 3f), (_colors[a] + _colors[b] + _colors[c]) / 3f);
    }

    private static float Difference(Vector3 x, Vector3 y)
    {
        var d = Vector3.Abs(x - y);
        return MathF.Max(d.X, MathF.Max(d.Y, d.Z));
    }

    private static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        return length > 1e-12f ? value / length : Vector3.UnitY;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Emit(SceneryCells cells)
    {
        var columns = _u.Count;
        var rows = _v.Count;
        var cellCount = (columns - 1) * (rows - 1);
        if (_cellKeys.Length < cellCount)
        {
            _cellKeys = new (int, int, int)[Math.Max(cellCount, _cellKeys.Length * 2)];
        }
        if (_remap.Length < columns * rows)
        {
            _remap = new int[Math.Max(columns * rows, _remap.Length * 2)];
        }
        for (var j = 0; j + 1 < rows; j++)
        {
            for (var i = 0; i + 1 < columns; i++)
            {
                var a = (j * columns) + i;
                _cellKeys[(j * (columns - 1)) + i] = cells.KeyOf((_positions[a] + _positions[a + columns + 1]) * 0.5f);
            }
        }
        // Usually the whole patch lies in one cell of the floor plan; a long one is shared out cell by cell.
        var done = 0;
        var first = 0;
        while (done < cellCount)
        {
            while (_cellKeys[first] == SceneryCells.Taken)
            {
                first++;
            }
            var key = _cellKeys[first];
            Array.Fill(_remap, -1, 0, columns * rows);
            var builder = cells.BuilderFor(key);
            for (var cell = first; cell < cellCount; cell++)
            {
                if (_cellKeys[cell] != key)
                {
                    continue;
                }
                _cellKeys[cell] = SceneryCells.Taken;
                done++;
                var i = cell % (columns - 1);
                var j = cell / (columns - 1);
                var a = (j * columns) + i;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;
                if (!builder.HasRoomFor(4))
                {
                    builder = cells.Replace(key);
                    Array.Fill(_remap, -1, 0, columns * rows);
                }
                var va = Corner(builder, a);
                var vb = Corner(builder, b);
                var vc = Corner(builder, c);
                var vd = Corner(builder, d);
                var facing = _normals[a] + _normals[b] + _normals[c] + _normals[d];
                builder.AddTriangle(va, vb, vd, facing);
                builder.AddTriangle(va, vd, vc, facing);
            }
        }
    }

    private int Corner(BakedMeshBuilder builder, int corner)
    {
        if (_remap[corner] < 0)
        {
            _remap[corner] = builder.AddVertex(_positions[corner], _colors[corner], SharesAt(builder.Torches, corner));
        }
        return _remap[corner];
    }

    // How much of the corner's light each of the mesh's flickering torches brings; a glow answers none.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector4 SharesAt(int[] torches, int corner)
    {
        if (_placed.Glows)
        {
            return Vector4.Zero;
        }
        var position = _positions[corner];
        var normal = _normals[corner];
        var total = _light[corner];
        Span<float> shares = stackalloc float[LampFlicker.Channels];
        for (var c = 0; c < LampFlicker.Channels; c++)
        {
            shares[c] = torches[c] < 0 ? 0f : LampFlicker.Share(_placed.Albedo, LightingModel.Incoming(_lighting.Lamps[torches[c]], position, normal), total);
        }
        return new Vector4(shares[0], shares[1], shares[2], shares[3]);
    }
}
