namespace Stonewake.Game.Effects;

/// <summary>
/// Bobs an object up and down on the game clock. Rings keep their own phase (<see cref="offsetRings"/>);
/// pipes swing up and in depth at once, their phase and direction drawn at start, and only once
/// <see cref="startPipes"/> (or their start) has set them going. An object with no strength set floats
/// 0.02 about where it began; otherwise plain floaters float about <see cref="orignalY"/> as the scene set it.
/// </summary>
public sealed class FloatingScript : Component
{
    public const float DefaultStrength = 0.02f;
    public const float PipeOffsetRange = 1.2f;

    /// <summary>World units either side of the middle.</summary>
    public float floatStrength;
    public bool rings;

    /// <summary>Seconds added to the clock for a ring's phase.</summary>
    public float offsetRings;
    public bool pipes;

    public float orignalY;
    public float orignalZ;
    public float offset;
    public bool floatPipes;

    protected override void OnStart()
    {
        var position = Transform.Position;
        if (floatStrength == 0f)
        {
            floatStrength = DefaultStrength;
            orignalY = position.Y;
        }
        if (pipes)
        {
            orignalY = position.Y;
            orignalZ = position.Z;
            offset = SceneryRandom.Of(this).Range(-PipeOffsetRange, PipeOffsetRange);
            floatPipes = true;
        }
        else if (rings)
        {
            orignalY = position.Y;
        }
    }

    public void startPipes() => floatPipes = true;

    protected override void OnUpdate()
    {
        var t = Time.Time;
        var position = Transform.Position;
        if (!pipes)
        {
            position.Y = orignalY + (floatStrength * MathF.Sin(t + (rings ? offsetRings : 0f)));
        }
        else if (floatPipes)
        {
            // The sign of the drawn phase also picks which way the pipe swings.
            var side = offset >= 0f ? 1f : -1f;
            position.Y = orignalY - (side * floatStrength * MathF.Sin(t + offset));
            position.Z = orignalZ + (side * floatStrength * MathF.Sin(t - offset));
        }
        else
        {
            return;
        }
        Transform.Position = position;
    }
}
