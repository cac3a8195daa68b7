using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// One merged mesh of baked stone, the sphere round it (in the game's coordinates for culling, in raylib's
/// mirrored world for sorting) and the torches, by their place in the bake's lamps, whose flicker it answers.
/// </summary>
internal readonly record struct StaticBatch(Mesh Mesh, BoundingSphere Bounds, BoundingSphere BoundsRaylib, int[] Torches);
