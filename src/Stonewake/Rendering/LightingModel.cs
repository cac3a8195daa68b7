using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// How a surface is lit, in one place for the GPU's per-pixel shader and for the light baked into fixed
/// stone on the CPU (the shader's source is written from these constants, so the two cannot drift apart).
/// Colours are authored as seen on screen; they are taken to linear light, lit there (ambient a little
/// stronger from above, every sun, every torch fading with the square of its reach), bright spots are
/// rolled off gently instead of clipping flat, and the result is brought back for the display.
/// Highlights belong to shiny materials only.
/// </summary>
internal static class LightingModel
{
    public const float Gamma = 2.2f;

    /// <summary>Ambient light on a wall; a floor gets <see cref="AmbientBase"/> + <see cref="AmbientFromAbove"/>, a ceiling the difference.</summary>
    public const float AmbientBase = 0.7f;
    public const float AmbientFromAbove = 0.45f;

    /// <summary>How tight a shiny material's highlight is.</summary>
    public const float HighlightPower = 40f;

    /// <summary>Linear brightness above which colour is compressed, and how strongly.</summary>
    public const float RollOffStart = 0.6f;
    public const float RollOff = 0.25f;

    public static Vector3 ToLinear(Engine.Color color) => new(ToLinear(color.R), ToLinear(color.G), ToLinear(color.B));

    public static float ToLinear(float channel) => MathF.Pow(MathF.Max(channel, 0f), Gamma);

    /// <summary>The light falling on a surface at <paramref name="position"/> facing <paramref name="normal"/> (unit length).</summary>
    public static Vector3 Irradiance(SceneLighting lighting, Vector3 position, Vector3 normal) =>
        Irradiance(lighting.Ambient, lighting.Lamps, position, normal);

    /// <inheritdoc cref="Irradiance(SceneLighting, Vector3, Vector3)"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Irradiance(Vector3 ambient, ReadOnlySpan<Lamp> lamps, Vector3 position, Vector3 normal)
    {
        var total = ambient * (AmbientBase + (AmbientFromAbove * normal.Y));
        for (var i = 0; i < lamps.Length; i++)
        {
            total += Incoming(lamps[i], position, normal, out _);
        }
        return total;
    }

    /// <summary>The highlights of every lamp seen from <paramref name="viewer"/>, before the material's strength.</summary>
    public static Vector3 Highlights(ReadOnlySpan<Lamp> lamps, Vector3 position, Vector3 normal, Vector3 viewer)
    {
        var toViewer = SafeNormalize(viewer - position);
        var total = Vector3.Zero;
        for (var i = 0; i < lamps.Length; i++)
        {
            var light = Incoming(lamps[i], position, normal, out var toLight);
            var half = SafeNormalize(toLight + toViewer);
            total += light * MathF.Pow(MathF.Max(Vector3.Dot(normal, half), 0f), HighlightPower);
        }
        return total;
    }

    /// <summary>The colour on screen (0–1 per channel) of a linear albedo under the given light, plus highlights.</summary>
    public static Vector3 Shade(Vector3 albedoLinear, Vector3 irradiance, Vector3 highlight = default) =>
        ToDisplay((albedoLinear * irradiance) + highlight);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 ToDisplay(Vector3 linear)
    {
        var rolled = linear / (Vector3.One + (RollOff * Vector3.Max(linear - new Vector3(RollOffStart), Vector3.Zero)));
        return new Vector3(ToDisplay(rolled.X), ToDisplay(rolled.Y), ToDisplay(rolled.Z));
    }

    private static float ToDisplay(float channel) => MathF.Pow(MathF.Max(channel, 0f), 1f / Gamma);

    /// <summary>The light one lamp brings to a surface at <paramref name="position"/> facing <paramref name="normal"/>.</summary>
    public static Vector3 Incoming(in Lamp lamp, Vector3 position, Vector3 normal) => Incoming(lamp, position, normal, out _);

    /// <summary>The light one lamp brings to the surface (already weighted by the angle), and the way to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Incoming(in Lamp lamp, Vector3 position, Vector3 normal, out Vector3 toLight)
    {
        if (lamp.IsSun)
        {
            toLight = -lamp.Direction;
            return lamp.Color * MathF.Max(Vector3.Dot(normal, toLight), 0f);
        }
        var offset = lamp.Position - position;
        var distance = offset.Length();
        toLight = offset / MathF.Max(distance, 0.0001f);
        var fade = Math.Clamp(1f - (distance / lamp.Range), 0f, 1f);
        return lamp.Color * (MathF.Max(Vector3.Dot(normal, toLight), 0f) * fade * fade);
    }

    private static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        return length > 1e-12f ? value / length : Vector3.UnitY;
    }
}
