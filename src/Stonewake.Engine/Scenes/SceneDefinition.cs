namespace Stonewake.Engine.Scenes;

/// <summary>A scene of the game by name, with the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
