/*
 * Maps a handler name and argument kind to a delegate on one controller, and binds calls to it.
 * The first use of a registry runs EnsureMethods, which adds the controller's public handler
 * methods by reflection; Register adds to these or replaces them. Bind looks up the exact pair and
 * returns an action holding the argument, and Invoke binds and calls at once. The methods found
 * are cached by type for all registries, while the delegates belong to one owner.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// A controller's handlers by name: its public methods that take nothing or one int, float or
/// string, plus whatever it registers itself (the rows of a rules table). Buttons and delayed
/// calls reach handlers only through here, so an unknown name fails when it is bound.
/// </summary>
public sealed class HandlerRegistry
{
    /// <summary>
    /// Holds methods rather than delegates, because a delegate is tied to one controller while the
    /// scan's result suits every instance of the type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> MethodsByType = new();

    private readonly Controller _owner;
    /// <summary>
    /// The kind is part of the key, so Open() and Open(int) are two entries; Names reports them as
    /// one.
    /// </summary>
    private readonly Dictionary<(string Name, HandlerArgumentKind Kind), Delegate> _handlers = [];
    private bool _methodsAdded;

    internal HandlerRegistry(Controller owner) => _owner = owner;

    public IEnumerable<string> Names
    {
        get
        {
            EnsureMethods();
            // The query runs lazily over the live dictionary, so registering a new handler while
            // walking it breaks the enumeration.
            return _handlers.Keys.Select(k => k.Name).Distinct();
        }
    }

    /// <summary>Every handler by name and the kind of argument it takes.</summary>
    internal IEnumerable<(string Name, HandlerArgumentKind Kind)> Keys
    {
        get
        {
            EnsureMethods();
            return _handlers.Keys;
        }
    }

    public void Register(string name, Action handler) => Add(name, HandlerArgumentKind.None, handler);

    public void Register(string name, Action<int> handler) => Add(name, HandlerArgumentKind.IntValue, handler);

    public void Register(string name, Action<float> handler) => Add(name, HandlerArgumentKind.FloatValue, handler);

    public void Register(string name, Action<string> handler) => Add(name, HandlerArgumentKind.StringValue, handler);

    public bool Contains(string name)
    {
        EnsureMethods();
        return _handlers.Keys.Any(k => k.Name == name);
    }

    public bool Contains(string name, HandlerArgumentKind kind)
    {
        EnsureMethods();
        return _handlers.ContainsKey((name, kind));
    }

    /// <summary>Returns an action that calls the handler with the argument.</summary>
    /// <exception cref="ArgumentException">No handler of that name takes that kind of argument.</exception>
    public Action Bind(string name, HandlerArgument argument)
    {
        EnsureMethods();
        // The kind must match exactly, with no widening from int to float. Binding Of(3) to a
        // SetVolume(float) fails with "has no handler taking an int (it takes a float)", built
        // from the kinds known under that name.
        if (!_handlers.TryGetValue((name, argument.Kind), out var handler))
        {
            var known = _handlers.Keys.Where(k => k.Name == name).Select(k => k.Kind).ToList();
            var why = known.Count == 0
                ? "has no handler"
                : $"has no handler taking {Describe(argument.Kind)} (it takes {string.Join(", ", known.Select(Describe))})";
            throw new ArgumentException($"{_owner.GetType().Name} {why} named '{name}'.", nameof(name));
        }
        // The argument and the delegate are fixed here: each call of the returned action passes
        // the same value, and a later Register under the same name does not change it.
        return handler switch
        {
            Action plain => plain,
            Action<int> withInt => () => withInt(argument.IntValue),
            Action<float> withFloat => () => withFloat(argument.FloatValue),
            Action<string> withString => () => withString(argument.StringValue ?? ""),
            _ => throw new InvalidOperationException($"Unexpected handler type for '{name}'."),
        };
    }

    /// <summary>Binds a handler that takes the float a slider reports.</summary>
    public Action<float> BindFloat(string name)
    {
        // Returns the stored delegate itself, since the value arrives with each call instead of
        // being fixed when bound.
        EnsureMethods();
        return _handlers.TryGetValue((name, HandlerArgumentKind.FloatValue), out var handler) && handler is Action<float> action
            ? action
            : throw new ArgumentException($"{_owner.GetType().Name} has no handler taking a float named '{name}'.", nameof(name));
    }

    public void Invoke(string name, HandlerArgument argument = default) => Bind(name, argument)();

    private static string Describe(HandlerArgumentKind kind) => kind switch
    {
        HandlerArgumentKind.None => "no argument",
        HandlerArgumentKind.IntValue => "an int",
        HandlerArgumentKind.FloatValue => "a float",
        _ => "a string",
    };

    private void Add(string name, HandlerArgumentKind kind, Delegate handler)
    {
        EnsureMethods();
        // The indexer overwrites, so a registered handler replaces a reflected method, or an
        // earlier registration, of the same name and kind.
        _handlers[(name, kind)] = handler;
    }

    private void EnsureMethods()
    {
        if (_methodsAdded)
        {
            return;
        }
        _methodsAdded = true;
        var type = _owner.GetType();
        // Two threads that miss together both scan the type; TryAdd keeps one result, and both are
        // equivalent.
        if (!MethodsByType.TryGetValue(type, out var methods))
        {
            methods = FindHandlerMethods(type);
            MethodsByType.TryAdd(type, methods);
        }
        foreach (var method in methods)
        {
            var parameters = method.GetParameters();
            // FindHandlerMethods let through only int, float and string parameters, so a method
            // with a parameter never gets None here, and the last case below means string.
            var kind = parameters.Length == 0 ? HandlerArgumentKind.None : KindOf(parameters[0].ParameterType);
            Delegate handler = kind switch
            {
                HandlerArgumentKind.None => method.CreateDelegate<Action>(_owner),
                HandlerArgumentKind.IntValue => method.CreateDelegate<Action<int>>(_owner),
                HandlerArgumentKind.FloatValue => method.CreateDelegate<Action<float>>(_owner),
                _ => method.CreateDelegate<Action<string>>(_owner),
            };
            // TryAdd keeps the first entry. Methods come most derived first, so a method declared
            // with "new" wins over the base method it hides.
            _handlers.TryAdd((method.Name, kind), handler);
        }
    }

    /// <summary>The public handler methods, the most derived class's first, so that a method hiding another wins.</summary>
    private static MethodInfo[] FindHandlerMethods([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        var methods = new List<(int Depth, MethodInfo Method)>();
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            // Judged by the declaring class: methods declared by Controller or object are dropped,
            // but a subclass's override of one counts as the subclass's own.
            var depth = DepthBelowController(method.DeclaringType);
            // IsSpecialName keeps out property setters and event accessors, which also return void
            // and take one argument. A generic method has no type arguments to make a delegate
            // with.
            if (depth < 0 || method.ReturnType != typeof(void) || method.IsSpecialName || method.IsGenericMethod)
            {
                continue;
            }
            var parameters = method.GetParameters();
            if (parameters.Length == 0
                || (parameters.Length == 1 && KindOf(parameters[0].ParameterType) != HandlerArgumentKind.None))
            {
                methods.Add((depth, method));
            }
        }
        return [.. methods.OrderByDescending(m => m.Depth).Select(m => m.Method)];
    }

    /// <summary>How many classes a type lies below <see cref="Controller"/>; -1 for Controller itself and what lies above it.</summary>
    private static int DepthBelowController(Type? type)
    {
        // For B : A : Controller, B counts B and A before meeting Controller, so depth is 2 and
        // the result 1; A gives 0 and Controller -1. A chain that never meets Controller ends at
        // -1 too.
        var depth = 0;
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t == typeof(Controller))
            {
                return depth - 1;
            }
            depth++;
        }
        return -1;
    }

    /// <summary>
    /// None here means an unsupported type, such as double, so callers check for an empty parameter
    /// list first.
    /// </summary>
    private static HandlerArgumentKind KindOf(Type type) =>
        type == typeof(int) ? HandlerArgumentKind.IntValue
        : type == typeof(float) ? HandlerArgumentKind.FloatValue
        : type == typeof(string) ? HandlerArgumentKind.StringValue
        : HandlerArgumentKind.None;
}
