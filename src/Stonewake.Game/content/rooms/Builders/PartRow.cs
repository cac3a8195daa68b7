using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// One pressable part of a room's table: the part (built with its collider), the object holding its
/// puzzle controller, and the id it reports. Without a press movement it reports on the tap.
/// </summary>
public sealed record PartRow(SceneObject Thing, SceneObject? Boss, int Id)
{
    /// <summary>World offset to its pressed position.</summary>
    public Vector3 Press { get; init; }

    /// <summary>World units a second of the press movement.</summary>
    public float Speed { get; init; }

    /// <summary>Where it is pressed to, instead of <see cref="Press"/>.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>It reports once back at rest rather than on arriving pressed in.</summary>
    public bool ReportOnReturn { get; init; }

    /// <summary>It reports the moment a press begins on it (tag "PressedDownInteractable"), while its puzzle lets it.</summary>
    public bool PressedDown { get; init; }

    /// <summary>Its press-down reporting is on when the room starts.</summary>
    public bool Active { get; init; }

    /// <summary>Plays its own clip after each report.</summary>
    public SoundPlayer? Sound { get; init; }

    /// <summary>The part cannot be pressed yet: it is left untagged, and its puzzle tags it when it may.</summary>
    public bool FreedByPuzzle { get; init; }
}
