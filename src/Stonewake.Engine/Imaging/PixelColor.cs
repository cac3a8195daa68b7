namespace Stonewake.Engine.Imaging;

/// <summary>One 8-bit-per-channel colour; alpha 255 is opaque.</summary>
public readonly record struct PixelColor(byte R, byte G, byte B, byte A = 255);
