using System.Numerics;
using System.Runtime.CompilerServices;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Turns a scene's fixed stone and its lamps into a few meshes that carry their light in their corners.
/// The faces no one can see are left out first (see <see cref="HiddenFaces"/>), then every remaining
/// surface is laid out by a <see cref="PatchBaker"/> and shared out into cells of the floor plan. Works
/// on copies only, so it may run on any thread; a room's stone is shared out over a few cores. The hot
/// loops are compiled fully optimised from their first call: a bake runs once, on a room's first frames,
/// long before the usual gradual optimisation would reach them.
/// </summary>
internal static class SceneryBake
{
    /// <summary>Pieces of stone per share of the work; fewer are baked on one core.</summary>
    private const int SolidsPerShare = 300;

    /// <summary>
    /// The most shares a bake is split into: past a few, the shares' own setting up and the cores' idle
    /// spinning cost more than they save, and a busy machine gains nothing from more.
    /// </summary>
    private const int MostShares = 4;

    public static List<BakedMeshData> Bake(IReadOnlyList<StaticSolid> solids, SceneLighting lighting, BakeSettings settings)
    {
        var boxes = new OrientedBox[solids.Count];
        for (var i = 0; i < solids.Count; i++)
        {
            boxes[i] = solids[i].Shape == PrimitiveShape.Cube ? OrientedBox.Of(solids[i].World) : default;
        }
        var shares = Math.Clamp(solids.Count / SolidsPerShare, 1, Math.Clamp(Environment.ProcessorCount / 2, 1, MostShares));
        var baked = new List<((int X, int Y, int Z) Key, BakedMeshData Mesh)>[shares];
        // The box index is only read once built, so every share may search it at once; each share lays
        // out its own part of the stone into its own meshes.
        var index = new BoxIndex(boxes);
        Parallel.For(0, shares, share =>
        {
            var from = solids.Count * share / shares;
            var to = solids.Count * (share + 1) / shares;
            baked[share] = BakeShare(solids, boxes, new BoxIndex(index), from, to, lighting, settings);
        });
        return Merge(baked);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<((int X, int Y, int Z) Key, BakedMeshData Mesh)> BakeShare(
        IReadOnlyList<StaticSolid> solids, OrientedBox[] boxes, BoxIndex index, int from, int to, SceneLighting lighting, BakeSettings settings)
    {
        var baker = new PatchBaker(lighting, settings);
        var cells = new SceneryCells(settings.CellSize, lighting.Lamps);
        var near = new List<int>();
        var parts = new List<ParamRect>();
        var scratch = new List<ParamRect>();
        for (var i = from; i < to; i++)
        {
            var solid = solids[i];
            if (!Matrix4x4.Invert(solid.World, out var inverse))
            {
                // Squashed flat on some axis: it covers nothing worth a face.
                continue;
            }
            var normalWorld = Matrix4x4.Transpose(inverse);
            var surface = solid.Glows
                ? new Vector3(solid.Color.R, solid.Color.G, solid.Color.B)
                : LightingModel.ToLinear(solid.Color);
            var geometry = ShapeGeometry.Of(solid.Shape, ShapeGeometry.DetailFor(solid.World));
            foreach (var patch in geometry.Patches)
            {
                var placed = new PlacedPatch(patch, solid.World, normalWorld, ParamRect.Whole, surface, solid.Glows, Flipped: false)
                {
                    Picture = solid.Picture,
                    SmoothPicture = solid.SmoothPicture,
                };
                if (patch.IsBoxFace && boxes[i].IsBox)
                {
                    var origin = Vector3.Transform(patch.Origin, solid.World);
                    var axisU = Vector3.TransformNormal(patch.AxisU, solid.World);
                    var axisV = Vector3.TransformNormal(patch.AxisV, solid.World);
                    var normal = Vector3.Normalize(Vector3.TransformNormal(patch.Normal, normalWorld));
                    HiddenFaces.VisibleParts(origin, axisU, axisV, normal, i, index, near, parts, scratch);
                    if (WorthCutting(parts, Vector3.Cross(axisU, axisV).Length(), settings))
                    {
                        foreach (var part in parts)
                        {
                            BakeTiled(baker, placed with { Rect = part }, cells, settings);
                        }
                        continue;
                    }
                }
                BakeTiled(baker, placed, cells, settings);
                if (patch.TwoSided)
                {
                    BakeTiled(baker, placed with { Flipped = true }, cells, settings);
                }
            }
        }
        return cells.Finish();
    }

    /// <summary>Joins the shares' meshes of the same cell while they fit in one, so a cell stays one draw.</summary>
    private static List<BakedMeshData> Merge(List<((int X, int Y, int Z) Key, BakedMeshData Mesh)>[] shares)
    {
        var byCell = new Dictionary<(int X, int Y, int Z), List<BakedMeshData>>();
        foreach (var share in shares)
        {
            foreach (var (key, mesh) in share)
            {
                if (!byCell.TryGetValue(key, out var list))
                {
                    list = [];
                    byCell.Add(key, list);
                }
                list.Add(mesh);
            }
        }
        var merged = new List<BakedMeshData>();
        foreach (var list in byCell.Values)
        {
            var start = 0;
            var vertices = 0;
            for (var i = 0; i <= list.Count; i++)
            {
                if (i == list.Count || vertices + list[i].Positions.Length > BakedMeshBuilder.MaxVertices)
                {
                    merged.Add(BakedMeshData.Join(list, start, i));
                    start = i;
                    vertices = 0;
                }
                if (i < list.Count)
                {
                    vertices += list[i].Positions.Length;
                }
            }
        }
        return merged;
    }

    /// <summary>
    /// Bakes a large lit flat surface (a hall's floor) tile by tile, so the fine grid a pool of light needs
    /// stays in the tiles it falls on instead of running across the whole floor. Neighbouring tiles
    /// overlap by a hair, as the parts of a cut face do, so no background shows between them.
    /// </summary>
    private static void BakeTiled(PatchBaker baker, in PlacedPatch placed, SceneryCells cells, BakeSettings settings)
    {
        if ((placed.Glows && placed.Picture is null) || placed.Patch.Kind != PatchKind.Flat)
        {
            baker.Bake(placed, cells);
            return;
        }
        var rect = placed.Rect;
        var lengthU = Vector3.TransformNormal(placed.Patch.AxisU, placed.World).Length() * rect.Width;
        var lengthV = Vector3.TransformNormal(placed.Patch.AxisV, placed.World).Length() * rect.Height;
        var tilesU = Math.Max(1, (int)MathF.Ceiling(lengthU / settings.TileSize));
        var tilesV = Math.Max(1, (int)MathF.Ceiling(lengthV / settings.TileSize));
        if (tilesU == 1 && tilesV == 1)
        {
            baker.Bake(placed, cells);
            return;
        }
        var overlapU = HiddenFaces.Overlap / lengthU * rect.Width;
        var overlapV = HiddenFaces.Overlap / lengthV * rect.Height;
        for (var j = 0; j < tilesV; j++)
        {
            for (var i = 0; i < tilesU; i++)
            {
                var tile = new ParamRect(
                    rect.U0 + (rect.Width * i / tilesU) - (i > 0 ? overlapU : 0f),
                    rect.V0 + (rect.Height * j / tilesV) - (j > 0 ? overlapV : 0f),
                    rect.U0 + (rect.Width * (i + 1) / tilesU) + (i + 1 < tilesU ? overlapU : 0f),
                    rect.V0 + (rect.Height * (j + 1) / tilesV) + (j + 1 < tilesV ? overlapV : 0f));
                baker.Bake(placed with { Rect = tile }, cells);
            }
        }
    }

    /// <summary>
    /// Whether to draw a face as its seen parts rather than whole. Every part costs triangles, and a hidden
    /// part costs only the pixels it covers, which the depth test turns away cheaply: a face is cut up only
    /// when that leaves no more pieces than it had, or hides a good area (a wall's core behind its blocks).
    /// </summary>
    private static bool WorthCutting(List<ParamRect> parts, float area, BakeSettings settings)
    {
        if (parts.Count <= 1)
        {
            return true;
        }
        var seen = 0f;
        foreach (var part in parts)
        {
            seen += part.Width * part.Height;
        }
        return (1f - seen) * area >= settings.HiddenAreaWorthCutting;
    }
}
