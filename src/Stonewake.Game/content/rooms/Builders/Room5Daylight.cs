using Stonewake.Engine.Rendering;
using Stonewake.Game.Audio;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// What <see cref="Room5Lighting"/> built for the mirror's daylight: the points of the ray, one streak for
/// each stretch of it, the glint on the mirror, the sunlit reflectors that stay lit once the ray has passed
/// (each with its lamp), the lasting sunbeam, the soft light that fills the hall after, the darkness and its
/// drone.
/// </summary>
public sealed record Room5Daylight
{
    public required SceneObject?[] RayPoints { get; init; }

    public required SceneObject?[] Streaks { get; init; }

    /// <summary>The sunlight flaring on the mirror as the ray sets off.</summary>
    public required SceneObject Glint { get; init; }

    /// <summary>One per ray point: what lights up there as the ray reaches it.</summary>
    public required SceneObject?[] Sunlit { get; init; }

    /// <summary>The sunbeam through the points: a wide faint halo and a bright core.</summary>
    public required LineRenderer?[] Sunbeams { get; init; }

    /// <summary>The sunbeam's mirror image in the water.</summary>
    public required LineRenderer?[] ReflectedSunbeams { get; init; }

    /// <summary>The even light the hall has once the darkness has gone.</summary>
    public required Light Fill { get; init; }

    public required SceneObject Darkness { get; init; }

    /// <summary>The remark box of the dark where the landing ends; it goes with the darkness.</summary>
    public required SceneObject DarknessRemark { get; init; }

    public required SoundLooper Drone { get; init; }
}
