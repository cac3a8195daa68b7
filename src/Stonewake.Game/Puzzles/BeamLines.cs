using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The temple's beams of light: straight lines drawn in their own colour whatever the lamps do, so a beam
/// glows in a dark crypt as in the sun. Laying a beam every frame allocates nothing.
/// </summary>
public static class BeamLines
{
    /// <summary>The red gem's light.</summary>
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The blue gem's light.</summary>
    public static readonly Color Blue = new(0f, 0.5411765f, 1f, 1f);

    /// <summary>Makes the line a beam of <paramref name="color"/>: unlit, so it reads as light, and glowing about its path.</summary>
    public static void Glow(LineRenderer? beam, Color color)
    {
        if (beam is null)
        {
            return;
        }
        beam.Unlit = true;
        beam.Color = color;
        if (beam.GetComponent<BeamGlow>() is null)
        {
            beam.SceneObject.AddComponent<BeamGlow>();
        }
    }

    /// <summary>The beam runs straight from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Lay(LineRenderer? beam, Vector3 from, Vector3 to) => beam?.SetPositions(from, to);

    public static void Show(LineRenderer? beam, bool shown)
    {
        if (beam is not null)
        {
            beam.Enabled = shown;
        }
    }

    /// <summary>A beam whose light thins out: <paramref name="alpha"/> kept between nothing and full.</summary>
    public static void Fade(LineRenderer? beam, Color color, float alpha)
    {
        if (beam is not null)
        {
            beam.Color = color.WithAlpha(float.IsNaN(alpha) ? 0f : Math.Clamp(alpha, 0f, 1f));
        }
    }
}
