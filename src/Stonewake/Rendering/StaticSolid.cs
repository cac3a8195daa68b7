using System.Numerics;
using Stonewake.Engine.Imaging;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// A piece of fixed stone as it stood when its light was baked: shape, placement (game's world), colour,
/// whether it glows (shows its own colour, lit by nothing) and, for a glowing one, the picture it shows
/// (smoothly sampled or not) tinted by that colour.
/// </summary>
internal readonly record struct StaticSolid(PrimitiveShape Shape, Matrix4x4 World, Engine.Color Color, bool Glows, PixelImage? Picture = null, bool SmoothPicture = true);
