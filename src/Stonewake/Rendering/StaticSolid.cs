using System.Numerics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Desktop.Rendering;

/// <summary>A piece of fixed stone as it stood when its light was baked: shape, placement (game's world), colour, whether it glows.</summary>
internal readonly record struct StaticSolid(PrimitiveShape Shape, Matrix4x4 World, Engine.Color Color, bool Glows);
