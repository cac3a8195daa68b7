using System.Numerics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Turns a scene's fixed stone and its lamps into a few meshes that carry their light in their corners.
/// The faces no one can see are left out first (see <see cref="HiddenFaces"/>), then every remaining
/// surface is laid out by a <see cref="PatchBaker"/> and shared out into cells of the floor plan. Works
/// on copies only, so it may run on any thread.
/// </summary>
internal static class SceneryBake
{
    public static List<BakedMeshData> Bake(IReadOnlyList<StaticSolid> solids, SceneLighting lighting, BakeSettings settings)
    {
        var boxes = new OrientedBox[solids.Count];
        for (var i = 0; i < solids.Count; i++)
        {
            boxes[i] = solids[i].Shape == PrimitiveShape.Cube ? OrientedBox.Of(solids[i].World) : default;
        }
        var index = new BoxIndex(boxes);
        var baker = new PatchBaker(lighting, settings);
        var cells = new SceneryCells(settings.CellSize);
        var near = new List<int>();
        var parts = new List<ParamRect>();
        for (var i = 0; i < solids.Count; i++)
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
                var placed = new PlacedPatch(patch, solid.World, normalWorld, ParamRect.Whole, surface, solid.Glows, Flipped: false);
                if (patch.IsBoxFace && boxes[i].IsBox)
                {
                    var origin = Vector3.Transform(patch.Origin, solid.World);
                    var axisU = Vector3.TransformNormal(patch.AxisU, solid.World);
                    var axisV = Vector3.TransformNormal(patch.AxisV, solid.World);
                    var normal = Vector3.Normalize(Vector3.TransformNormal(patch.Normal, normalWorld));
                    HiddenFaces.VisibleParts(origin, axisU, axisV, normal, i, index, near, parts);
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

    /// <summary>
    /// Bakes a large lit flat surface (a hall's floor) tile by tile, so the fine grid a pool of light needs
    /// stays in the tiles it falls on instead of running across the whole floor. Neighbouring tiles
    /// overlap by a hair, as the parts of a cut face do, so no background shows between them.
    /// </summary>
    private static void BakeTiled(PatchBaker baker, in PlacedPatch placed, SceneryCells cells, BakeSettings settings)
    {
        if (placed.Glows || placed.Patch.Kind != PatchKind.Flat)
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
