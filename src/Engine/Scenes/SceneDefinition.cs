namespace Hoofbeat.Engine.Scenes;

/// <summary>
/// A registered scene: its build index, name and the builder that creates its objects.
/// <see cref="LoadSeconds"/> is how long loading it takes before it can activate (real time),
/// standing in for reading a scene from disk.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build, float LoadSeconds = 0.25f);
