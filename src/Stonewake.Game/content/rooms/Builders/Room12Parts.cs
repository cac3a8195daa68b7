using Stonewake.Engine.Audio;
using Stonewake.Game.Interaction;
using Stonewake.Game.Manipulation;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>What the Waterworks' builders make that its room scripts are wired to.</summary>
public sealed class Room12Parts
{
    public ButtonScript[] Pipes { get; set; } = [];

    public DragObjectUsingTouch? Slab { get; set; }

    public SceneObject? SlabOpenPlace { get; set; }

    public GotText? BoardRemark { get; set; }

    public SceneObject? ValveHandle { get; set; }

    /// <summary>The water that shows once the pipes run: in the basin and falling from its spout.</summary>
    public SceneObject[] BasinWater { get; set; } = [];

    public SceneObject? BrassFloat { get; set; }

    public WaitingForObject? GaugeSlot { get; set; }

    public ButtonScript[] Switches { get; set; } = [];

    /// <summary>The water the valves send into the sluice channel.</summary>
    public SceneObject[] ValveWater { get; set; } = [];

    public RollObjectUsingTouch[] Drums { get; set; } = [];

    public SceneObject? SluiceGate { get; set; }

    public SceneObject? SluiceGateShutPlace { get; set; }

    public WaitingForObject? HubSlot { get; set; }

    public RotateObjectUsingTouch? HandWheel { get; set; }

    public SceneObject? WaterWheel { get; set; }

    public SceneObject[] WheelWater { get; set; } = [];

    public SceneObject? AlcoveGrille { get; set; }

    public SceneObject? AlcoveGrilleOpenPlace { get; set; }

    public ButtonScript[] Studs { get; set; } = [];

    public ButtonScript? Bell { get; set; }

    public AudioSource? RunningWater { get; set; }

    public AudioSource? WheelCreak { get; set; }
}
