using Stonewake.Engine.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What the Waterworks' builders (<see cref="Room12Machines"/>, <see cref="Room12Channel"/>) make that its
/// touch pieces, tables and room scripts work on: shapes with their colliders, the places things move to,
/// and the sound sources. No tags and no scripts; <see cref="Room12TouchPieces"/> and <see cref="Room12Puzzles"/>
/// put those on.
/// </summary>
public sealed class Room12Parts
{
    // The pipe board in the west niche.
    public SceneObject? Board { get; set; }

    /// <summary>The nine pipe pieces, by id (rows from the top left as the player sees the board).</summary>
    public SceneObject[] Pipes { get; set; } = [];

    public SceneObject? Slab { get; set; }

    public SceneObject? SlabClosedPlace { get; set; }

    public SceneObject? SlabOpenPlace { get; set; }

    public SceneObject? ValveHandle { get; set; }

    // The switch panel by the stair.
    public SceneObject? SwitchStand { get; set; }

    /// <summary>Switch 1 to 5, left to right as the player faces them.</summary>
    public SceneObject[] Switches { get; set; } = [];

    /// <summary>Each switch's raised lever and lamp, shown while the switch is up.</summary>
    public SceneObject[] RaisedLevers { get; set; } = [];

    public SceneObject? Bell { get; set; }

    // The basin and its gauge.
    /// <summary>The water that shows once the pipes run: in the basin and falling from its spout.</summary>
    public SceneObject[] BasinWater { get; set; } = [];

    public SceneObject? BrassFloat { get; set; }

    public SceneObject? Gauge { get; set; }

    /// <summary>The gauge's float chamber, the slot the float is put into.</summary>
    public SceneObject? GaugeChamber { get; set; }

    /// <summary>The water the valves send into the sluice channel.</summary>
    public SceneObject[] ValveWater { get; set; } = [];

    /// <summary>The studs under the carved panels of the inscription wall, for notes 12, 13 and 14.</summary>
    public SceneObject[] Studs { get; set; } = [];

    // The channel.
    public SceneObject[] Drums { get; set; } = [];

    /// <summary>Each drum's pose once rolled shut.</summary>
    public SceneObject[] DrumsShut { get; set; } = [];

    public SceneObject? SluiceGate { get; set; }

    public SceneObject? SluiceGateShutPlace { get; set; }

    /// <summary>The hub on the pier, the slot the valve handle goes on.</summary>
    public SceneObject? Hub { get; set; }

    /// <summary>The hand-wheel the handle becomes on the hub (hidden until then).</summary>
    public SceneObject? HandWheel { get; set; }

    public SceneObject? WaterWheel { get; set; }

    public SceneObject[] WheelWater { get; set; } = [];

    public SceneObject? AlcoveGrille { get; set; }

    public SceneObject? AlcoveGrilleOpenPlace { get; set; }

    public AudioSource? RunningWater { get; set; }

    public AudioSource? WheelCreak { get; set; }
}
