using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Puzzles;

/// <summary>
/// The current in a closed copper circuit. When it closes, the copper of each piece on it lights in turn
/// from the first, as if the current ran round the ring; from then on a warm glow swells and fades along
/// the pieces for as long as the room is open. A circuit that was closed before the room was entered
/// glows everywhere at once. The copper glows in its own light, whatever lamps stand near it.
/// </summary>
public sealed class CircuitGlow
{
    /// <summary>The copper at the low point of its glow.</summary>
    public static readonly Color Dim = new(0.95f, 0.52f, 0.18f);

    /// <summary>The copper at the crest of its glow, and as the current first reaches a piece.</summary>
    public static readonly Color Bright = new(1f, 0.93f, 0.66f);

    /// <summary>Seconds the current takes from one piece to the next when the circuit closes.</summary>
    public const float SecondsPerPiece = 0.12f;

    /// <summary>Seconds a piece flares after the current reaches it, settling into the glow.</summary>
    public const float FlareSeconds = 0.4f;

    /// <summary>Crests of the glow that pass any one piece each second.</summary>
    public const float PulsesPerSecond = 0.5f;

    private readonly MeshRenderer?[][] _copper;
    private float _startedAt;

    /// <param name="copper">The copper of each piece of the circuit, the pieces in the order the current runs through them.</param>
    public CircuitGlow(MeshRenderer?[][] copper)
    {
        ArgumentNullException.ThrowIfNull(copper);
        _copper = copper;
    }

    /// <summary>The circuit is closed and its copper glows, or is being reached.</summary>
    public bool IsLit { get; private set; }

    /// <summary>The current starts now, running round from the first piece, or is everywhere at once.</summary>
    public void Light(float now, bool atOnce)
    {
        IsLit = true;
        _startedAt = atOnce ? now - (SecondsPerPiece * _copper.Length) - FlareSeconds : now;
        Update(now);
    }

    /// <summary>One frame of the glow; nothing before the circuit is closed.</summary>
    public void Update(float now)
    {
        if (!IsLit)
        {
            return;
        }
        var since = now - _startedAt;
        for (var k = 0; k < _copper.Length; k++)
        {
            var reached = since - (SecondsPerPiece * k);
            if (reached < 0f)
            {
                continue;
            }
            var color = Color.Lerp(Dim, Bright, Brightness(reached));
            var piece = _copper[k];
            for (var j = 0; j < piece.Length; j++)
            {
                if (piece[j] is { } copper)
                {
                    copper.Unlit = true;
                    copper.Color = color;
                }
            }
        }
    }

    /// <summary>
    /// 0 at the glow's low point, 1 at its crest. Counted from the moment the current reached the piece,
    /// the crests run round the circuit the way the current first went.
    /// </summary>
    private static float Brightness(float reached)
    {
        var flare = 1f - (reached / FlareSeconds);
        var wave = 0.3f + (0.35f * (1f + MathF.Sin(MathF.Tau * PulsesPerSecond * reached)));
        return Math.Clamp(Math.Max(flare, wave), 0f, 1f);
    }
}
