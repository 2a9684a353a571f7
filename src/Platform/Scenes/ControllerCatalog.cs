using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// The controller types a scene file may attach, by class name, and the JSON contracts of the
/// settings it may give them. Types are registered one by one, so that a trimmed or ahead-of-time
/// compiled program keeps each one's constructor, settings and handlers.
/// </summary>
public sealed class ControllerCatalog
{
    /// <summary>What the scene-file reader and the handler registry reach by reflection on a controller type.</summary>
    public const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties;

    private readonly Dictionary<string, ControllerType> _types = [];
    private readonly List<IJsonTypeInfoResolver> _settings = [SceneSettingsJson.Default];
    private JsonSerializerOptions? _settingOptions;

    /// <summary>Every controller class of the assemblies, for tests and tools that run with the JIT.</summary>
    [RequiresUnreferencedCode("Finds controller types by scanning assemblies, which trimming can empty; register them with Add in a trimmed program.")]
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

    public IEnumerable<Type> Types => _types.Values.Select(t => t.Type);

    public ControllerCatalog Add<[DynamicallyAccessedMembers(ReflectedMembers)] T>()
        where T : Controller, new() => Add(typeof(T));

    public ControllerCatalog Add([DynamicallyAccessedMembers(ReflectedMembers)] Type type)
    {
        if (!_types.TryAdd(type.Name, new ControllerType(type)) && _types[type.Name].Type != type)
        {
            throw new ArgumentException($"Two controller classes are named {type.Name}.", nameof(type));
        }
        return this;
    }

    /// <summary>Adds the JSON contracts (a source-generated context) of setting types beyond the engine's own.</summary>
    public ControllerCatalog AddSettingTypes(IJsonTypeInfoResolver resolver)
    {
        _settings.Add(resolver);
        _settingOptions = null;
        return this;
    }

    public bool TryGet(string name, out ControllerType type) => _types.TryGetValue(name, out type!);

    /// <summary>The contract of a setting's type, or null when no registered context has one.</summary>
    internal JsonTypeInfo? SettingContract(Type type)
    {
        _settingOptions ??= new JsonSerializerOptions { TypeInfoResolver = JsonTypeInfoResolver.Combine([.. _settings]) };
        return _settingOptions.TryGetTypeInfo(type, out var info) ? info : null;
    }
}
