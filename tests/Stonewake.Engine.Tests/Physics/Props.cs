/*
 * Builds the fixed boxes, moving bodies and trigger volumes that physics tests place in a scene. A
 * method creates a named object, adds its collider and, for balls and blocks, a rigid body, then
 * returns one of those components so the caller can set more on it or reach the object through it.
 */
using System.Numerics;
using Stonewake.Engine.Physics;
using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Tests.Physics;

/// <summary>The pieces physics scenes are built of: fixed boxes, falling balls and blocks, trigger volumes.</summary>
public static class Props
{
    /// <summary>A fixed slab whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Floor(Scene scene, float top = 0f, string name = "Floor", float width = 20f)
    {
        // A box is placed by its centre and this one is 1 thick: a top of 0 puts the centre at
        // −0.5.
        var floor = scene.CreateObject(name, new Vector3(0, top - 0.5f, 0));
        return floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(width, 1, width));
    }

    public static BoxCollider FixedBox(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var box = scene.CreateObject(name, position);
        return box.AddComponent<BoxCollider>(b => b.Size = size);
    }

    public static RigidBody Ball(Scene scene, string name, Vector3 position, float radius = 0.25f, float bounciness = 0f)
    {
        var ball = scene.CreateObject(name, position);
        ball.AddComponent<SphereCollider>(s =>
        {
            s.Radius = radius;
            s.Material = new PhysicsMaterial(bounciness, PhysicsMaterial.Default.Friction);
        });
        // Without angular drag, nothing but contacts slows the ball's spin.
        return ball.AddComponent<RigidBody>(b => b.AngularDrag = 0f);
    }

    public static RigidBody Block(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var block = scene.CreateObject(name, position);
        block.AddComponent<BoxCollider>(b => b.Size = size);
        // Drag and gravity keep their defaults here; tests that need free drift switch them off
        // themselves.
        return block.AddComponent<RigidBody>();
    }

    public static BoxCollider Trigger(Scene scene, string name, Vector3 position, Vector3 size, string tag)
    {
        var volume = scene.CreateObject(name, position);
        volume.Tag = tag;
        return volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
    }
}
