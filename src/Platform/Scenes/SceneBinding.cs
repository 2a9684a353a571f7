namespace EscapeHall.Platform.Scenes;

/// <summary>A button's or slider's call of a handler, named in a scene file.</summary>
internal sealed record SceneBinding(SceneObject Node, Component Source, string Handler, HandlerArgument Argument, string? Target);
