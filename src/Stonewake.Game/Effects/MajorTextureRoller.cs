using Stonewake.Engine.Rendering;
using Stonewake.Game.Puzzles;

namespace Stonewake.Game.Effects;

/// <summary>
/// Scrolls a renderer's main texture (a rope running over a pulley, water in a channel) while it rolls.
/// Puzzle controllers start and stop it; <see cref="startRollAndResetWhenDone"/> runs the texture once from
/// offset −1 until it has passed 1 and leaves it at −1.
/// </summary>
public sealed class MajorTextureRoller : Component, IRollingTexture
{
    public const float ResetOffset = -1f;

    /// <summary>Texture units a second.</summary>
    public float xOffsetSpeed;
    public float yOffsetSpeed;

    /// <summary>Scroll <see cref="chooseMaterialFromThis"/>'s texture instead of this object's own.</summary>
    public bool whichMaterial;
    public Renderer? chooseMaterialFromThis;
    public bool startRollAtStart;

    public Renderer? myRend;
    public bool roll;
    public bool resetWhenDone;
    public float displX;
    public float displY;

    private Material? _material;

    protected override void OnStart()
    {
        myRend = whichMaterial ? chooseMaterialFromThis : GetComponent<Renderer>();
        if (SceneReferences.WarnIfMissing(this, myRend, whichMaterial ? nameof(chooseMaterialFromThis) : nameof(myRend), SceneReferences.EffectIdle))
        {
            _material = myRend!.Material;
            (displX, displY) = (_material.MainTextureOffset.X, _material.MainTextureOffset.Y);
        }
        roll = startRollAtStart;
    }

    public void startRoll() => roll = true;

    public void stopRoll() => roll = false;

    public void startRollAndResetWhenDone()
    {
        roll = true;
        resetWhenDone = true;
        displY = ResetOffset;
    }

    protected override void OnUpdate()
    {
        if (!roll || _material is null)
        {
            return;
        }
        if (xOffsetSpeed != 0f)
        {
            displX += xOffsetSpeed * Time.DeltaTime;
        }
        if (yOffsetSpeed != 0f)
        {
            displY += yOffsetSpeed * Time.DeltaTime;
        }
        _material.MainTextureOffset = new Vector2(displX, displY);
        if (resetWhenDone && _material.MainTextureOffset.Y > 1f)
        {
            roll = false;
            // The kept offset goes back with the texture, so a later roll starts where the texture stands.
            displY = ResetOffset;
            _material.MainTextureOffset = new Vector2(displX, ResetOffset);
            resetWhenDone = false;
        }
    }
}
