namespace Catwalk.Engine;

/// <summary>A scene in the build list: its name, build index and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
