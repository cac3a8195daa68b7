using System.Numerics;
using Raylib_cs;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// One draw of a frame: which mesh, placed by which matrix (raylib's column form), in which colour, with
/// which picture (−1: none) and which side culled.
/// </summary>
internal readonly record struct CapturedDraw(int Mesh, Matrix4x4 Model, Color Tint, int Texture, FaceCulling Culling);
