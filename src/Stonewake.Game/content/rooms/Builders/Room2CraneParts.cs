using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What <see cref="Room2Crane"/> built that the crane's controller and the room's tables work on.</summary>
public sealed record Room2CraneParts
{
    /// <summary>The ring over the well: an unscaled holder the chest hangs from; it is what travels.</summary>
    public required SceneObject Ring { get; init; }

    public required SceneObject RingTop { get; init; }
    public required SceneObject RingBottom { get; init; }

    /// <summary>The chest hanging under the ring, a child of it; tapped once the crane is up.</summary>
    public required SceneObject HangingChest { get; init; }

    /// <summary>The chest's two slings, each from one top corner of the chest through the ring to the opposite one.</summary>
    public required LineRenderer[] Slings { get; init; }

    /// <summary>The chest's top corners, children of the chest, in sling order: 1 and 2 for the first, 3 and 4 for the second.</summary>
    public required SceneObject[] SlingCorners { get; init; }

    /// <summary>The ring's rope, from the ring's top to the arm.</summary>
    public required LineRenderer MainRope { get; init; }

    public required SceneObject MainRopeStart { get; init; }
    public required SceneObject MainRopeEnd { get; init; }

    /// <summary>The cradle at the arm's east end: an unscaled holder; it is what travels.</summary>
    public required SceneObject Cradle { get; init; }

    public required SceneObject CradleTop { get; init; }
    public required SceneObject CradleBottom { get; init; }

    /// <summary>The cradle's slot: its own shape is the counterweight lying in it, its collider the whole cradle.</summary>
    public required SceneObject CounterweightSlot { get; init; }

    public required LineRenderer CradleRope { get; init; }
    public required SceneObject CradleRopeStart { get; init; }
    public required SceneObject CradleRopeEnd { get; init; }

    public required SceneObject SmallCog { get; init; }
    public required SceneObject LargeCog { get; init; }

    /// <summary>The chest let down beside the crane, hidden until the chest comes down.</summary>
    public required SceneObject GroundChest { get; init; }

    /// <summary>The locked lid, the slot for the sun key; its collider covers the whole chest while it is locked.</summary>
    public required SceneObject LockedLid { get; init; }

    /// <summary>The lid swung open, hidden until the sun key turns.</summary>
    public required SceneObject OpenLid { get; init; }

    public required SceneObject SunKeyInLock { get; init; }
    public required SceneObject Jar { get; init; }
}
