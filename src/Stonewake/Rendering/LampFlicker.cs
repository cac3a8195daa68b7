using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Baked stone that still answers a fire's flicker. Each baked corner carries, for up to
/// <see cref="Channels"/> torches near its cell, the share of its light that comes from each; the
/// baked shader scales that share by how far each torch has strayed from the brightness it was baked at.
/// The corner's colour on screen goes with the light to the power 1/2.2, so a corner lit by a torch that
/// burns 10 % brighter shows (1 + share × 0.1)^(1/2.2) of its baked colour. The shares are the lamps'
/// parts of the corner's brightness (luminance), so a flicker brightens a corner evenly in every channel.
/// </summary>
internal static class LampFlicker
{
    public const int Channels = 4;

    private static readonly Vector3 Luminance = new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>The corner's colour with each torch at (1 + scale) of its baked brightness, as the baked shader works it out.</summary>
    public static Vector3 Modulated(Vector3 bakedColor, Vector4 shares, Vector4 scales) =>
        bakedColor * MathF.Pow(MathF.Max(1f + Vector4.Dot(shares, scales), 0f), 1f / LightingModel.Gamma);

    /// <summary>The share of the light falling on a surface of <paramref name="albedo"/> that comes from one lamp.</summary>
    public static float Share(Vector3 albedo, Vector3 fromLamp, Vector3 total)
    {
        var all = Vector3.Dot(albedo * total, Luminance);
        return all > 1e-8f ? Math.Clamp(Vector3.Dot(albedo * fromLamp, Luminance) / all, 0f, 1f) : 0f;
    }

    /// <summary>
    /// The torches whose flicker a cell answers: up to <see cref="Channels"/> of those that reach the
    /// sphere round it, the nearest first; −1 for each channel left over.
    /// </summary>
    public static int[] TorchesFor(in BoundingSphere cell, Lamp[] lamps)
    {
        var chosen = new int[Channels];
        var distances = new float[Channels];
        Array.Fill(chosen, -1);
        Array.Fill(distances, float.MaxValue);
        for (var i = 0; i < lamps.Length; i++)
        {
            if (lamps[i].IsSun || !lamps[i].Reaches(cell.Centre, cell.Radius))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(lamps[i].Position, cell.Centre);
            for (var c = 0; c < Channels; c++)
            {
                if (distance < distances[c])
                {
                    for (var k = Channels - 1; k > c; k--)
                    {
                        chosen[k] = chosen[k - 1];
                        distances[k] = distances[k - 1];
                    }
                    chosen[c] = i;
                    distances[c] = distance;
                    break;
                }
            }
        }
        return chosen;
    }
}
