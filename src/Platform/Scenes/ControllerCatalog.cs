using System.Reflection;

namespace EscapeHall.Platform.Scenes;

/// <summary>The controller types a scene file may attach, by class name.</summary>
public sealed class ControllerCatalog
{
    private readonly Dictionary<string, Type> _types = [];

    public static ControllerCatalog FromAssemblies(params Assembly[] assemblies)
    {
        var catalog = new ControllerCatalog();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(Controller)) && !type.IsAbstract && !type.ContainsGenericParameters
                && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                catalog.Add(type);
            }
        }
        return catalog;
    }

    public ControllerCatalog Add<T>()
        where T : Controller, new() => Add(typeof(T));

    public ControllerCatalog Add(Type type)
    {
        if (!_types.TryAdd(type.Name, type) && _types[type.Name] != type)
        {
            throw new ArgumentException($"Two controller classes are named {type.Name}.", nameof(type));
        }
        return this;
    }

    public bool TryGet(string name, out Type type) => _types.TryGetValue(name, out type!);
}
