using System.Diagnostics.CodeAnalysis;

namespace EscapeHall.Platform.Scenes;

/// <summary>A registered controller type, carrying what reflection needs of it through trimming.</summary>
public sealed class ControllerType([DynamicallyAccessedMembers(ControllerCatalog.ReflectedMembers)] Type type)
{
    [DynamicallyAccessedMembers(ControllerCatalog.ReflectedMembers)]
    public Type Type { get; } = type;
}
