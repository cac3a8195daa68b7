using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// One merged mesh of fixed stone and the sphere round it: in the game's coordinates for culling, and in
/// raylib's mirrored world for choosing the lamps that reach it.
/// </summary>
internal readonly record struct StaticBatch(Mesh Mesh, BoundingSphere Bounds, BoundingSphere BoundsRaylib);
