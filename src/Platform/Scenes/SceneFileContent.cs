namespace EscapeHall.Platform.Scenes;

/// <summary>What reading a scene file produced besides its nodes: the controllers and the bindings still to resolve.</summary>
internal sealed record SceneFileContent(IReadOnlyList<Controller> Controllers, IReadOnlyList<SceneBinding> Bindings);
