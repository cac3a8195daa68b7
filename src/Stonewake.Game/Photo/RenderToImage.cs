using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Photo;

/// <summary>
/// Keeps one picture copied into another, scaled to fill it and tinted by <see cref="mat"/>. The copy is
/// made again whenever the source picture or the tint changes, so a picture that stands still costs nothing.
/// </summary>
public sealed class RenderToImage : Component
{
    public Texture? tex;
    public Texture? RTex;

    /// <summary>The tint the copy is drawn through; white copies the picture as it is.</summary>
    public Color mat = Color.White;

    private Texture? _copiedFrom;
    private int _copiedVersion = -1;
    private Color _copiedTint;

    protected override void OnUpdate()
    {
        if (tex is null || RTex is null || (tex == _copiedFrom && tex.Version == _copiedVersion && mat == _copiedTint))
        {
            return;
        }
        Copy(tex, RTex, mat);
        _copiedFrom = tex;
        _copiedVersion = tex.Version;
        _copiedTint = mat;
    }

    /// <summary>Fills <paramref name="target"/> with <paramref name="source"/>, nearest pixel, times <paramref name="tint"/>.</summary>
    public static void Copy(Texture source, Texture target, Color tint)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var from = source.Image;
        var to = target.Image;
        for (var y = 0; y < to.Height; y++)
        {
            var sy = Math.Min(from.Height - 1, y * from.Height / to.Height);
            for (var x = 0; x < to.Width; x++)
            {
                var sx = Math.Min(from.Width - 1, x * from.Width / to.Width);
                var c = from.GetPixel(sx, sy);
                to.SetPixel(x, y, new Engine.Imaging.PixelColor(
                    (byte)(c.R * tint.R),
                    (byte)(c.G * tint.G),
                    (byte)(c.B * tint.B),
                    (byte)(c.A * tint.A)));
            }
        }
        target.MarkChanged();
    }
}
