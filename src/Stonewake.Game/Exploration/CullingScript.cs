using Stonewake.Engine.Rendering;

namespace Stonewake.Game.Exploration;

/// <summary>
/// Hides a piece of scenery while the camera is far from it and shows it again when the camera comes
/// near. The distance is measured only a few times a second: the scenery it hides is far away, so a
/// late switch is never seen. Either whole objects are switched off, or the one renderer is hidden.
/// </summary>
public sealed class CullingScript : Component
{
    /// <summary>Seconds between two measurements.</summary>
    public const float CheckInterval = 0.3f;

    /// <summary>Compared with the squared distance to the camera, so it is a distance times itself.</summary>
    public float minDistance;

    /// <summary>Switch the objects of <see cref="objectToCull"/> off and on instead of the renderer.</summary>
    public bool useObjectInstead;

    public SceneObject?[] objectToCull = [];

    public Renderer? mySpriteRenderer;

    /// <summary>The camera, found by its tag when first needed.</summary>
    public Transform? camTransform;

    /// <summary>Game time of the next measurement; 0 makes the first frame measure.</summary>
    public float tick;

    /// <summary>The squared distance measured last.</summary>
    public float currentDistance;

    private bool _warnedNoCamera;

    protected override void OnUpdate()
    {
        var now = Time.Time;
        if (now <= tick)
        {
            return;
        }
        if (camTransform is null || camTransform.SceneObject.IsDestroyed)
        {
            camTransform = RoomServices.Of(this).CameraObject?.Transform;
            if (camTransform is null)
            {
                if (!_warnedNoCamera)
                {
                    Log.Warn($"{this}: there is no camera tagged {CameraController_L1.ObjectTag} to measure from; the scenery stays as it is");
                    _warnedNoCamera = true;
                }
                tick = now + CheckInterval;
                return;
            }
        }
        currentDistance = Vector3.DistanceSquared(camTransform.Position, Transform.Position);
        Show(!(minDistance < currentDistance));
        tick = now + CheckInterval;
    }

    private void Show(bool visible)
    {
        if (!useObjectInstead)
        {
            if (mySpriteRenderer is not null)
            {
                mySpriteRenderer.Enabled = visible;
            }
            return;
        }
        for (var i = 0; i < objectToCull.Length; i++)
        {
            objectToCull[i]?.SetActive(visible);
        }
    }
}
