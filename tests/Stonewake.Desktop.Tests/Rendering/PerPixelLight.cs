using System.Numerics;
using Stonewake.Engine;

namespace Stonewake.Desktop.Tests.Rendering;

/// <summary>
/// The lit shader's formula written out once more, on its own, as the yardstick for baked light: the
/// colour taken to linear light, ambient stronger from above than from below, every sun by its angle,
/// every torch by its angle and the square of how much of its reach is left, bright parts rolled off,
/// and the result brought back for the display.
/// </summary>
internal sealed record PerPixelLight(Vector3 Ambient, (Vector3 Direction, Vector3 Color)[] Suns, (Vector3 Position, Vector3 Color, float Range)[] Torches)
{
    public Vector3 At(Color surface, Vector3 position, Vector3 normal)
    {
        var albedo = new Vector3(MathF.Pow(surface.R, 2.2f), MathF.Pow(surface.G, 2.2f), MathF.Pow(surface.B, 2.2f));
        var light = Ambient * (0.7f + (0.45f * normal.Y));
        foreach (var (direction, color) in Suns)
        {
            light += color * MathF.Max(Vector3.Dot(normal, -direction), 0f);
        }
        foreach (var (lamp, color, range) in Torches)
        {
            var distance = Vector3.Distance(lamp, position);
            var fade = Math.Clamp(1f - (distance / range), 0f, 1f);
            light += color * (MathF.Max(Vector3.Dot(normal, (lamp - position) / distance), 0f) * fade * fade);
        }
        var c = albedo * light;
        c /= Vector3.One + (0.25f * Vector3.Max(c - new Vector3(0.6f), Vector3.Zero));
        return new Vector3(MathF.Pow(c.X, 1f / 2.2f), MathF.Pow(c.Y, 1f / 2.2f), MathF.Pow(c.Z, 1f / 2.2f));
    }
}
