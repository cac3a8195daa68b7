using RaylibColor = Raylib_cs.Color;

namespace Stonewake.Desktop.Rendering;

/// <summary>The engine's float colours as raylib's bytes.</summary>
internal static class ColorConversion
{
    public static RaylibColor ToRaylib(Engine.Color color) => ToRaylib(color, color.A);

    /// <summary>The colour with its alpha replaced (fades, canvas groups).</summary>
    public static RaylibColor ToRaylib(Engine.Color color, float alpha) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(alpha));

    /// <summary>The colour darkened or brightened by <paramref name="brightness"/>, with the given alpha.</summary>
    public static RaylibColor ToRaylib(Engine.Color color, float brightness, float alpha) =>
        new(ToByte(color.R * brightness), ToByte(color.G * brightness), ToByte(color.B * brightness), ToByte(alpha));

    private static byte ToByte(float channel) =>
        float.IsFinite(channel) ? (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) : (byte)0;
}
