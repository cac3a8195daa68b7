using System.Numerics;

namespace Stonewake.Desktop.Rendering;

/// <summary>The light of a scene: its ambient colour and its lamps that are on, in one world's coordinates.</summary>
internal sealed class SceneLighting
{
    public SceneLighting(Vector3 ambient, Lamp[] lamps)
    {
        Ambient = ambient;
        Lamps = lamps;
    }

    public Vector3 Ambient { get; }

    public Lamp[] Lamps { get; }
}
