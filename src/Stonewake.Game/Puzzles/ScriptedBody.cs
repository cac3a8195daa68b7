namespace Stonewake.Game.Puzzles;

/// <summary>
/// A heavy thing that stays where it was built until it is let go (<see cref="isKinematic"/> cleared),
/// then flies under gravity: a rock tipped into a shaft, bricks thrown out of a wall. The flight is
/// scripted: each frame the body gains gravity, moves by its speed and turns by its spin, so a run with
/// the same frame times always ends with every body in the same place. Below <see cref="floorHeight"/>
/// (the height of the body's centre when it lies on the floor) it bounces a little, slides to rest and
/// then lies still and costs nothing.
/// </summary>
public sealed class ScriptedBody : Component
{
    /// <summary>World units a second, each second.</summary>
    public const float Gravity = 9.81f;

    /// <summary>A push given as a force acts for one physics step of this long, as it would on an engine's body.</summary>
    public const float PushSeconds = 0.02f;

    /// <summary>Degrees a second of tumble for each world unit a second a blast gives a body.</summary>
    public const float TumblePerSpeed = 40f;

    /// <summary>Below this speed (and spin, in degrees a second) a body on the floor comes to rest.</summary>
    public const float RestSpeed = 0.05f;

    public const float RestSpin = 1f;

    /// <summary>Slower than this upwards after a bounce, the body stays on the floor.</summary>
    public const float BounceStop = 0.6f;

    /// <summary>How fast sliding and spinning die away on the floor, a share a second.</summary>
    public const float FloorDrag = 4f;

    /// <summary>Set per object; what a push of a given force is divided by.</summary>
    public float mass = 1f;

    /// <summary>Held still: only a script moves it.</summary>
    public bool isKinematic = true;

    public bool useGravity = true;

    /// <summary>World units a second.</summary>
    public Vector3 velocity;

    /// <summary>Degrees a second about each world axis.</summary>
    public Vector3 angularVelocity;

    /// <summary>No floor by default: a body falling down a shaft falls for ever.</summary>
    public float floorHeight = float.NegativeInfinity;

    /// <summary>Share of its downward speed a body keeps, upwards, when it hits the floor.</summary>
    public float bounciness = 0.3f;

    /// <summary>Lying still on the floor.</summary>
    public bool IsResting { get; private set; }

    protected override void OnStart()
    {
        if (!float.IsFinite(mass) || mass <= 0f)
        {
            Log.Warn($"{this}: mass {mass} cannot be pushed; 1 is used");
            mass = 1f;
        }
    }

    /// <summary>
    /// The push of a blast at <paramref name="explosionPosition"/>: away from it, strongest at its centre and
    /// nothing at <paramref name="explosionRadius"/>. The blast's centre is taken <paramref name="upwardsModifier"/>
    /// lower for the direction, so what it throws also goes up. The body tumbles as it is thrown.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, explosionPosition);
        if (explosionRadius <= 0f || distance >= explosionRadius)
        {
            return;
        }
        var away = position - (explosionPosition - (Vector3.UnitY * upwardsModifier));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        var speed = explosionForce * (1f - (distance / explosionRadius)) * PushSeconds / Math.Max(mass, 1e-3f);
        velocity += direction * speed;
        // Thrown from below its middle, a brick turns head over heels about the line across its flight.
        var across = Vector3.Cross(Vector3.UnitY, direction);
        angularVelocity += (across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.UnitX) * (speed * TumblePerSpeed);
        IsResting = false;
    }

    protected override void OnUpdate()
    {
        if (isKinematic || IsResting)
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (useGravity)
        {
            velocity.Y -= Gravity * dt;
        }
        var transform = Transform;
        var position = transform.Position + (velocity * dt);
        var spin = angularVelocity.Length();
        if (spin > 0f)
        {
            transform.Rotate(angularVelocity / spin, spin * dt, Space.World);
        }
        if (position.Y <= floorHeight)
        {
            position.Y = floorHeight;
            OnFloor(dt);
        }
        transform.Position = position;
    }

    private void OnFloor(float dt)
    {
        if (velocity.Y < 0f)
        {
            velocity.Y = -velocity.Y * bounciness;
            if (velocity.Y < BounceStop)
            {
                velocity.Y = 0f;
            }
        }
        var keep = MathF.Max(0f, 1f - (FloorDrag * dt));
        velocity.X *= keep;
        velocity.Z *= keep;
        angularVelocity *= keep;
        if (velocity.LengthSquared() < RestSpeed * RestSpeed && angularVelocity.LengthSquared() < RestSpin * RestSpin)
        {
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            IsResting = true;
        }
    }
}
