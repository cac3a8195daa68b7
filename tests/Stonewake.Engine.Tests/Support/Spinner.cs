using System.Collections;
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Support;

/// <summary>
/// A script that works every frame the way room scripts do, without allocating: it turns and bobs, casts a ray,
/// asks whether the pointer is over the interface, keeps a routine ticking and a repeating call going, and
/// polls by calling itself again a moment later, as a script waiting for a slow write does.
/// </summary>
public sealed class Spinner : Component
{
    public int RoutineTicks;

    public int Updates;

    public int Pulses;

    public int Hits;

    public int Polls;

    private Routine? _ticker;

    public bool TickerRunning => _ticker is { IsDone: false };

    protected internal override void OnStart()
    {
        _ticker = StartRoutine(Tick());
        InvokeRepeating(nameof(Pulse), 0.1f, 0.1f);
        Invoke(nameof(Poll), 0.05f);
    }

    protected internal override void OnUpdate()
    {
        Updates++;
        Transform.Rotate(Vector3.UnitY, 90f * Time.DeltaTime);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, MathF.Sin(Time.Time), Transform.LocalPosition.Z);
        if (Runtime.Physics.Raycast(new Ray(Transform.Position, Transform.Forward), out _) && !Runtime.Ui.IsPointerOverElement())
        {
            Hits++;
        }
    }

    public void Pulse() => Pulses++;

    public void Poll()
    {
        Polls++;
        Invoke(nameof(Poll), 0.05f);
    }

    protected internal override void OnLateUpdate() => Transform.Translate(Vector3.Zero);

    private IEnumerator Tick()
    {
        while (true)
        {
            RoutineTicks++;
            yield return null;
        }
    }
}
