using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room6RedWheel"/> built that the red wheel's puzzle works on.</summary>
public sealed record Room6Wheel
{
    public required SceneObject Wheel { get; init; }

    /// <summary>The wheel's own collider: its remark box until the handle is on.</summary>
    public required Collider WheelCollider { get; init; }

    /// <summary>The hub, a slot for the handle; it turns with the wheel.</summary>
    public required SceneObject HandleHub { get; init; }

    public required SceneObject Handle { get; init; }

    /// <summary>The hand plates: 0 turns the wheel back, 1 on.</summary>
    public required SceneObject[] TouchAreas { get; init; }

    public required Renderer[] Highlights { get; init; }
    public required SceneObject Holder { get; init; }

    /// <summary>The socket on the holder, a slot for the charged gem; it rides with the holder.</summary>
    public required SceneObject GemSocket { get; init; }

    public required SceneObject Gem { get; init; }

    /// <summary>The ring on its post, a slot for the lens.</summary>
    public required SceneObject LensHolder { get; init; }

    public required SceneObject Lens { get; init; }
    public required SceneObject LeftLimit { get; init; }
    public required SceneObject RightLimit { get; init; }
    public required SceneObject Target { get; init; }
    public required SceneObject Exit { get; init; }
    public required LineRenderer Beam { get; init; }
    public required LineRenderer BeamPastLens { get; init; }

    /// <summary>The glow in the slit while the beam is on target.</summary>
    public required SceneObject Strike { get; init; }
}
