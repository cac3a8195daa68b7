using System.Numerics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Game.Tests.Puzzles;

/// <summary>
/// One of the gates that open by counting down a fixed travel, as its room test expects it to behave.
/// The moving part is named "Gate", the mover behind it "Far mover", the sound player "Gate sounds".
/// </summary>
/// <param name="SlotId">The id the slot reports with (and writes its own key under); where the gate writes its key itself, another id than the key, to show that it does.</param>
/// <param name="KeyId">The key the puzzle is restored from.</param>
/// <param name="Turns">The gate turns the negative way about its own <paramref name="Axis"/>; otherwise it slides along the world <paramref name="Axis"/>.</param>
/// <param name="Amount">World units or degrees.</param>
/// <param name="Speed">Units or degrees a second.</param>
/// <param name="EndSounds">Clips played when the gate has arrived.</param>
/// <param name="MoverHolder">The object whose showing makes the far mover exist, when it starts hidden.</param>
public sealed record GateCase(
    string Name,
    int SlotId,
    int KeyId,
    bool Turns,
    Vector3 Axis,
    float Amount,
    float Speed,
    string[] EndSounds,
    string? MoverHolder,
    Action<Scene> Build)
{
    public const string Gate = "Gate";
    public const string FarMover = "Far mover";
    public const string Sounds = "Gate sounds";
    public const string LoopClip = Sounds + " loop";

    public float StepPerFrame(float frameTime) => Speed * frameTime;

    public int FramesToOpen(float frameTime) => (int)MathF.Ceiling(Amount / StepPerFrame(frameTime));

    /// <summary>How far the gate has gone from where it started, in its own measure.</summary>
    public float Travelled(Transform gate, Vector3 startPosition, Quaternion startRotation) =>
        Turns ? Angles.Between(startRotation, gate.Rotation) : Vector3.Dot(gate.Position - startPosition, Axis);

    /// <summary>How far the gate is from its fully open pose, in its own measure (any drift off the axis counts).</summary>
    public float OffOpen(Transform gate, Vector3 startPosition, Quaternion startRotation) => Turns
        ? Angles.Between(startRotation * Quaternion.CreateFromAxisAngle(Axis, -Amount * MathF.PI / 180f), gate.Rotation)
        : Vector3.Distance(startPosition + (Axis * Amount), gate.Position);

    public override string ToString() => Name;
}
