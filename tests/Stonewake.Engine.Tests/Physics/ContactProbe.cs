/*
 * Appends collisions, trigger entries and trigger exits to separate lists in order of arrival,
 * stamped with the current frame count, so a test can count repeats and compare when things
 * happened.
 */
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>Notes every physics notification its object hears, with the frame it came in.</summary>
public sealed class ContactProbe : Component, ICollisionEnterReceiver, ITriggerEnterReceiver, ITriggerExitReceiver
{
    /// <summary>
    /// Nothing clears the lists, so counts cover the whole run.
    /// </summary>
    public List<(long Frame, Collision Collision)> Collisions { get; } = [];

    public List<(long Frame, Collider Other)> Entered { get; } = [];

    public List<(long Frame, Collider Other)> Exited { get; } = [];

    public void OnCollisionEnter(Collision collision) => Collisions.Add((Time.FrameCount, collision));

    public void OnTriggerEnter(Collider other) => Entered.Add((Time.FrameCount, other));

    public void OnTriggerExit(Collider other) => Exited.Add((Time.FrameCount, other));
}
