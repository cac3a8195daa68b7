namespace Stonewake.Engine.Scenes;

/// <summary>
/// A scene load in the background. It completes at the start of a later frame, when the new scene
/// replaces the current one; scripts poll <see cref="IsDone"/>.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, long requestedInFrame)
    {
        SceneName = sceneName;
        RequestedInFrame = requestedInFrame;
    }

    public string SceneName { get; }

    internal long RequestedInFrame { get; }

    public bool IsDone { get; internal set; }

    /// <summary>True when the scene could not be loaded (it is not in the scene list); the old scene stays.</summary>
    public bool Failed { get; internal set; }

    /// <summary>0 while waiting, 0.9 when ready but held back, 1 when the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load waits, ready, until it is set true.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
