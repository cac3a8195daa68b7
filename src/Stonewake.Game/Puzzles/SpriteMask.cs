using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// A mask over a painted picture: as its alpha cut-off runs from 0 (all of the picture shown) to 1 (all
/// of it cut away), the pictures it covers fade out. Each covered picture keeps its own colour; only its
/// alpha follows the cut-off.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The pictures the mask covers, set per object.</summary>
    public Renderer?[] maskedPictures = [];

    private float _alphaCutoff;
    // The pictures' own alphas, taken the first time the mask moves.
    private float[]? _fullAlpha;

    /// <summary>0 shows the pictures whole, 1 cuts them away entirely; values outside are held to that range.</summary>
    public float AlphaCutoff
    {
        get => _alphaCutoff;
        set
        {
            _alphaCutoff = MathUtil.Clamp01(value);
            apply();
        }
    }

    private void rememberAlphas()
    {
        var alphas = new float[maskedPictures.Length];
        for (var i = 0; i < alphas.Length; i++)
        {
            alphas[i] = maskedPictures[i]?.Color.A ?? 1f;
        }
        _fullAlpha = alphas;
    }

    private void apply()
    {
        if (_fullAlpha is null || _fullAlpha.Length != maskedPictures.Length)
        {
            rememberAlphas();
        }
        for (var i = 0; i < maskedPictures.Length; i++)
        {
            var picture = maskedPictures[i];
            if (picture is not null)
            {
                picture.Color = picture.Color.WithAlpha(_fullAlpha![i] * (1f - _alphaCutoff));
            }
        }
    }
}
