using Stonewake.Engine.Physics;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>Things the explorer remarks on when tapped: a collider and the remark's text number.</summary>
public static class RemarkBuilder
{
    /// <summary>An invisible box that speaks text <paramref name="keyNr"/>, optionally only while puzzle <paramref name="whileNotDone"/> is open.</summary>
    public static GotText Box(Scene scene, string name, Vector3 centre, Vector3 size, int keyNr, int whileNotDone = 0, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var target = scene.CreateObject(name, parent);
        target.Transform.Position = centre;
        target.AddComponent<BoxCollider>(b => b.Size = size);
        return AddTo(target, keyNr, whileNotDone);
    }

    /// <summary>Makes an object that already has its collider speak text <paramref name="keyNr"/>.</summary>
    public static GotText AddTo(SceneObject target, int keyNr, int whileNotDone = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.AddComponent<GotText>(t =>
        {
            t.keyNr = keyNr;
            t.onlyActiveIfPuzzleIDNotDone = whileNotDone;
        });
    }
}
