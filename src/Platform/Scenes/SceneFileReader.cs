/*
 * Builds a tree of scene nodes from JSON in two passes. Read parses the text and hands each
 * top-level node to ReadNode, which recurses through the children and sends each component to the
 * method for its kind. Controller settings that point at nodes are only noted on the way, and
 * ResolveReferences fills them in once the whole tree exists. Tap and change bindings are
 * collected by handler name and returned with the controllers, for SceneManager to connect. One
 * instance serves one read, as its lists gather the results. Bad content ends the read with a
 * SceneFileException, which leaves the root partly filled.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// Reads a scene file (JSON) into a tree of nodes. Every property is checked, so a typo fails the
/// load with the file and the node named instead of leaving a node silently wrong.
/// </summary>
internal sealed class SceneFileReader
{
    /// <summary>
    /// ReadNode refuses a name that is not in this set, but reads each property by its own lookup.
    /// A new node property therefore needs an entry here and a lookup there; with the entry alone
    /// it would be accepted and ignored.
    /// </summary>
    private static readonly HashSet<string> NodeProperties = [SceneFileKeys.Name, SceneFileKeys.Active, SceneFileKeys.Rect, SceneFileKeys.Scale, SceneFileKeys.Rotation, SceneFileKeys.Components, SceneFileKeys.Children];
    /// <summary>
    /// Serves only the error message in ReadRect, whose switch decides what is accepted, so the two
    /// have to be kept in step.
    /// </summary>
    private static readonly HashSet<string> RectProperties = [SceneFileKeys.AnchorMin, SceneFileKeys.AnchorMax, SceneFileKeys.Pivot, SceneFileKeys.Position, SceneFileKeys.Size];

    private readonly string _fileName;
    private readonly ControllerCatalog _catalog;
    /// <summary>
    /// Called in the middle of a read, which SceneManager.Prepare runs on a worker thread, so the
    /// lookup must work away from the main thread.
    /// </summary>
    private readonly Func<string, Sprite?>? _sprites;
    /// <summary>
    /// Holds a parent's controllers before those of its children, and siblings in file order.
    /// SceneManager adopts them in this order, so they also wake and update in it.
    /// </summary>
    private readonly List<Controller> _controllers = [];
    private readonly List<SceneBinding> _bindings = [];
    /// <summary>
    /// Each entry keeps the name of the node it came from, so that a reference that fails in the
    /// second pass can still be reported against that node.
    /// </summary>
    private readonly List<(string Node, Controller Controller, MemberInfo Member, JsonElement Value)> _references = [];

    private SceneFileReader(string fileName, ControllerCatalog catalog, Func<string, Sprite?>? sprites)
    {
        _fileName = fileName;
        _catalog = catalog;
        _sprites = sprites;
    }

    /// <summary>
    /// The caller supplies the root and the nodes are added beneath it. After an exception the root
    /// may hold half a scene, so another try needs a fresh one, as SceneManager makes for each
    /// read.
    /// </summary>
    public static SceneFileContent Read(string fileName, string json, ControllerCatalog catalog, Func<string, Sprite?>? sprites, SceneObject root)
    {
        var reader = new SceneFileReader(fileName, catalog, sprites);
        JsonDocument document;
        try
        {
            // Comments and trailing commas are allowed, so a scene file can be edited and
            // annotated by hand. Only the parsing sits in the try, so later faults are not
            // reported as invalid JSON.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new SceneFileException(fileName, null, $"not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        // Elements are views into the document and stop working once it is disposed, so the tree
        // is read inside this block.
        using (document)
        {
            var top = document.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object,
            // and that exception would not name the file.
            if (top.ValueKind != JsonValueKind.Object || !top.TryGetProperty(SceneFileKeys.Nodes, out var nodes) || nodes.ValueKind != JsonValueKind.Array)
            {
                throw new SceneFileException(fileName, null, "expected an object with a \"nodes\" array");
            }
            foreach (var node in nodes.EnumerateArray())
            {
                reader.ReadNode(node, root);
            }
            // Runs after the last node is read, so a setting may name a node that comes later in
            // the file.
            reader.ResolveReferences(root);
        }
        return new SceneFileContent(reader._controllers, reader._bindings);
    }

    /// <summary>
    /// Reads one node and everything below it, depth first. Until the node's own name is known,
    /// faults are reported against the parent.
    /// </summary>
    private void ReadNode(JsonElement element, SceneObject parent)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(parent.Name, "a child must be an object");
        }
        // The name is read before anything else because the errors below use it. A missing name
        // and one that is not a string fail alike.
        var name = element.TryGetProperty(SceneFileKeys.Name, out var nameElement) && nameElement.ValueKind == JsonValueKind.String
            ? nameElement.GetString()!
            : throw Fail(parent.Name, "a child has no \"name\"");
        var node = new SceneObject(name);
        parent.AddChild(node);
        // Names are checked before any property is applied, so a misspelt one is reported ahead of
        // a bad value elsewhere in the same node.
        foreach (var property in element.EnumerateObject())
        {
            if (!NodeProperties.Contains(property.Name))
            {
                throw Fail(name, $"unknown property \"{property.Name}\"");
            }
        }
        // Here and below, an absent property leaves the value that the new SceneObject started
        // with.
        if (element.TryGetProperty(SceneFileKeys.Active, out var active))
        {
            node.SetActive(Bool(active, name, SceneFileKeys.Active));
        }
        if (element.TryGetProperty(SceneFileKeys.Rect, out var rect))
        {
            ReadRect(rect, node);
        }
        if (element.TryGetProperty(SceneFileKeys.Scale, out var scale))
        {
            // A missing z becomes 1, so a flat scale leaves depth unscaled: [2, 3] gives (2, 3,
            // 1).
            node.LocalScale = Vector3Of(scale, name, SceneFileKeys.Scale, 1f);
        }
        if (element.TryGetProperty(SceneFileKeys.Rotation, out var rotation))
        {
            // A missing z becomes 0, meaning no turn about that axis: [0, 90] gives (0, 90, 0).
            node.LocalEulerAngles = Vector3Of(rotation, name, SceneFileKeys.Rotation, 0f);
        }
        // Components come before children, which is what puts a parent's controllers ahead of its
        // descendants' in the list.
        if (element.TryGetProperty(SceneFileKeys.Components, out var components))
        {
            foreach (var component in ArrayOf(components, name, SceneFileKeys.Components))
            {
                ReadComponent(component, node);
            }
        }
        if (element.TryGetProperty(SceneFileKeys.Children, out var children))
        {
            foreach (var child in ArrayOf(children, name, SceneFileKeys.Children))
            {
                ReadNode(child, node);
            }
        }
    }

    /// <summary>
    /// Applies the parts that are present and leaves the others at the node's defaults.
    /// </summary>
    private void ReadRect(JsonElement rect, SceneObject node)
    {
        if (rect.ValueKind != JsonValueKind.Object)
        {
            throw Fail(node.Name, "\"rect\" must be an object");
        }
        foreach (var property in rect.EnumerateObject())
        {
            // The value is converted before the name is looked at, so each part has to be a pair
            // of numbers. An unknown part holding a plain 5 is thus reported as not being an array
            // of numbers, and as unknown only if it holds a pair.
            var value = Vector2Of(property.Value, node.Name, SceneFileKeys.Rect + "." + property.Name);
            switch (property.Name)
            {
                case SceneFileKeys.AnchorMin: node.AnchorMin = value; break;
                case SceneFileKeys.AnchorMax: node.AnchorMax = value; break;
                case SceneFileKeys.Pivot: node.Pivot = value; break;
                case SceneFileKeys.Position: node.AnchoredPosition = value; break;
                case SceneFileKeys.Size: node.SizeDelta = value; break;
                default: throw Fail(node.Name, $"unknown rect property \"{property.Name}\" (known: {string.Join(", ", RectProperties)})");
            }
        }
    }

    /// <summary>
    /// Chooses the reading method by exact, case-sensitive kind. The built-in kinds are matched
    /// first, so a controller registered under one of their names would not be reached from a scene
    /// file.
    /// </summary>
    private void ReadComponent(JsonElement element, SceneObject node)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(SceneFileKeys.Kind, out var kindElement)
            || kindElement.ValueKind != JsonValueKind.String)
        {
            throw Fail(node.Name, "a component must be an object with a \"kind\"");
        }
        var kind = kindElement.GetString()!;
        // The kind is taken out because the methods below treat each name they do not know as an
        // error.
        var properties = element.EnumerateObject().Where(p => p.Name != SceneFileKeys.Kind).ToList();
        switch (kind)
        {
            case nameof(Image): ReadImage(properties, node); break;
            case nameof(Text): ReadText(properties, node); break;
            case nameof(Button): ReadButton(properties, node); break;
            case nameof(Slider): ReadSlider(properties, node); break;
            case nameof(FadeGroup): ReadFadeGroup(properties, node); break;
            case nameof(Camera): ReadCamera(properties, node); break;
            default: ReadController(kind, properties, node); break;
        }
    }

    private void ReadImage(List<JsonProperty> properties, SceneObject node)
    {
        var image = node.AddComponent(new Image());
        // Only remembered during the loop and applied after it, so the sprite is already set
        // whichever of the two the file lists first.
        var nativeSize = false;
        foreach (var p in properties)
        {
            switch (p.Name)
            {
                case SceneFileKeys.Sprite:
                    image.SpriteName = String(p.Value, node.Name, SceneFileKeys.Sprite);
                    // Without a lookup, or when it finds nothing, the image keeps just the name
                    // and the load goes on; an unknown picture is not an error here.
                    if (_sprites?.Invoke(image.SpriteName) is { } sprite)
                    {
                        image.Sprite = sprite;
                    }
                    break;
                case SceneFileKeys.Color: image.Color = ColorOf(p.Value, node.Name, SceneFileKeys.Color); break;
                case SceneFileKeys.PreserveAspect: image.PreserveAspect = Bool(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.RaycastTarget: image.RaycastTarget = Bool(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.NativeSize: nativeSize = Bool(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.Blur:
                    // Zero is accepted; -1 fails the load.
                    image.Blur = Number(p.Value, node.Name, p.Name) is var blur and >= 0f
                        ? blur
                        : throw Fail(node.Name, "\"blur\" must not be negative");
                    break;
                default: throw UnknownSetting(node.Name, nameof(Image), p.Name);
            }
        }
        if (nativeSize)
        {
            image.SetNativeSize();
        }
    }

    private void ReadText(List<JsonProperty> properties, SceneObject node)
    {
        var text = node.AddComponent(new Text());
        foreach (var p in properties)
        {
            switch (p.Name)
            {
                case SceneFileKeys.Text: text.Value = String(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.Color: text.Color = ColorOf(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.FontSize: text.FontSize = Number(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.LetterSpacing: text.LetterSpacing = Number(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.RaycastTarget: text.RaycastTarget = Bool(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.Alignment:
                    // The match is case-sensitive, and the error lists the accepted names.
                    text.Alignment = Enum.TryParse<TextAlignment>(String(p.Value, node.Name, p.Name), out var alignment)
                        ? alignment
                        : throw Fail(node.Name, $"unknown alignment \"{p.Value}\" (known: {string.Join(", ", Enum.GetNames<TextAlignment>())})");
                    break;
                default: throw UnknownSetting(node.Name, nameof(Text), p.Name);
            }
        }
    }

    /// <summary>
    /// Adds the button and collects its tap bindings. No listener is attached yet, since the
    /// controller that handles the tap may not have been read.
    /// </summary>
    private void ReadButton(List<JsonProperty> properties, SceneObject node)
    {
        var button = node.AddComponent(new Button());
        foreach (var p in properties)
        {
            switch (p.Name)
            {
                case SceneFileKeys.Interactable: button.Interactable = Bool(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.OnTap:
                    // A single binding is treated as a list of one, so both forms share the loop.
                    // Each entry becomes a binding of its own, in file order, and an empty array
                    // gives none.
                    var entries = p.Value.ValueKind == JsonValueKind.Array ? p.Value.EnumerateArray().ToList() : [p.Value];
                    foreach (var entry in entries)
                    {
                        _bindings.Add(ReadBinding(entry, node, button));
                    }
                    break;
                default: throw UnknownSetting(node.Name, nameof(Button), p.Name);
            }
        }
    }

    /// <summary>
    /// Turns one entry into a binding without checking that the handler or target exists;
    /// SceneManager does that when it binds the loaded scene. A null target means the first
    /// controller in tree order that has the handler, looking in the scene and then among the kept
    /// objects.
    /// </summary>
    private SceneBinding ReadBinding(JsonElement entry, SceneObject node, Component source)
    {
        if (entry.ValueKind == JsonValueKind.String)
        {
            // The short form: a bare string is the handler name, with no argument and no target.
            return new SceneBinding(node, source, entry.GetString()!, HandlerArgument.None, null);
        }
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(SceneFileKeys.Handler, out var handler) || handler.ValueKind != JsonValueKind.String)
        {
            throw Fail(node.Name, "a binding is a handler name or an object with a \"handler\"");
        }
        var argument = HandlerArgument.None;
        string? target = null;
        foreach (var p in entry.EnumerateObject())
        {
            switch (p.Name)
            {
                case SceneFileKeys.Handler: break;
                case SceneFileKeys.Target: target = String(p.Value, node.Name, SceneFileKeys.Target); break;
                case SceneFileKeys.Arg:
                    // The way a number is written chooses its kind: 3 is an int, while 3.0 is a
                    // float, as is 3000000000, which does not fit an int. This matters because
                    // SceneManager finds a button's handler by name and argument kind together, so
                    // writing 3.0 for 3 can leave the binding without a handler.
                    argument = p.Value.ValueKind switch
                    {
                        JsonValueKind.String => HandlerArgument.Of(p.Value.GetString()!),
                        JsonValueKind.Number when p.Value.TryGetInt32(out var i) && !p.Value.GetRawText().Contains('.') => HandlerArgument.Of(i),
                        JsonValueKind.Number => HandlerArgument.Of(p.Value.GetSingle()),
                        _ => throw Fail(node.Name, "\"arg\" must be an int, a float or a string"),
                    };
                    break;
                default: throw Fail(node.Name, $"unknown binding property \"{p.Name}\"");
            }
        }
        return new SceneBinding(node, source, handler.GetString()!, argument, target);
    }

    private void ReadSlider(List<JsonProperty> properties, SceneObject node)
    {
        var slider = node.AddComponent(new Slider());
        foreach (var p in properties)
        {
            switch (p.Name)
            {
                case SceneFileKeys.Value: slider.SetValueWithoutNotify(Number(p.Value, node.Name, p.Name)); break;
                case SceneFileKeys.Interactable: slider.Interactable = Bool(p.Value, node.Name, p.Name); break;
                // Takes one entry, not an array as a button does; ReadBinding refuses an array.
                // SceneManager looks for a handler that takes a float, whatever the entry gives as
                // its argument.
                case SceneFileKeys.OnChange: _bindings.Add(ReadBinding(p.Value, node, slider)); break;
                default: throw UnknownSetting(node.Name, nameof(Slider), p.Name);
            }
        }
    }

    private void ReadFadeGroup(List<JsonProperty> properties, SceneObject node)
    {
        var group = node.AddComponent(new FadeGroup());
        foreach (var p in properties)
        {
            switch (p.Name)
            {
                case SceneFileKeys.Alpha: group.Alpha = Number(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.Interactable: group.Interactable = Bool(p.Value, node.Name, p.Name); break;
                case SceneFileKeys.BlocksInput: group.BlocksInput = Bool(p.Value, node.Name, p.Name); break;
                default: throw UnknownSetting(node.Name, nameof(FadeGroup), p.Name);
            }
        }
    }

    private void ReadCamera(List<JsonProperty> properties, SceneObject node)
    {
        var camera = node.AddComponent(new Camera());
        foreach (var p in properties)
        {
            switch (p.Name)
            {
                case SceneFileKeys.CameraSize: camera.OrthographicSize = Number(p.Value, node.Name, p.Name); break;
                // Marking several cameras as main is not refused here; SceneManager.MainCamera
                // takes the first in tree order.
                case SceneFileKeys.Main: camera.IsMain = Bool(p.Value, node.Name, p.Name); break;
                default: throw UnknownSetting(node.Name, nameof(Camera), p.Name);
            }
        }
    }

    /// <summary>
    /// Creates a controller from the catalog and sets its fields and properties by reflection.
    /// Plain values are converted and set at once, while references to nodes wait for
    /// ResolveReferences.
    /// </summary>
    private void ReadController(string kind, List<JsonProperty> properties, SceneObject node)
    {
        if (!_catalog.TryGet(kind, out var registered))
        {
            throw Fail(node.Name, $"unknown component kind \"{kind}\" (neither a built-in kind nor a known controller)");
        }
        var type = registered.Type;
        // Needs a public constructor without parameters on the controller type.
        var controller = (Controller)Activator.CreateInstance(type)!;
        foreach (var p in properties)
        {
            // Fields are tried before properties, by exact name, and non-public ones count too.
            // Private members declared in a base class are not found this way, so a setting shared
            // through a base class has to be at least protected.
            var member = (MemberInfo?)type.GetField(p.Name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                ?? type.GetProperty(p.Name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
            if (member is null || (member is PropertyInfo { CanWrite: false }))
            {
                throw Fail(node.Name, $"{kind} has no setting \"{p.Name}\"");
            }
            // Tested before the catalog is asked for a contract, because a node or component is
            // given by name and not as a JSON value of its type.
            if (IsNodeReference(MemberType(member)))
            {
                // The clone does not depend on the document, so the stored value stays readable
                // whenever the document is disposed.
                _references.Add((node.Name, controller, member, p.Value.Clone()));
                continue;
            }
            // The catalog decides which types a file can give. A controller setting of a new type
            // needs a contract there, or the load stops here.
            var contract = _catalog.SettingContract(MemberType(member))
                ?? throw Fail(node.Name, $"setting \"{p.Name}\" of {kind} is a {MemberType(member).Name}, which scene files cannot give");
            object? value;
            try
            {
                value = p.Value.Deserialize(contract);
            }
            catch (JsonException e)
            {
                // The JSON error is rethrown with the node and setting named, which it could not
                // tell by itself.
                throw Fail(node.Name, $"setting \"{p.Name}\" of {kind} is not a valid {MemberType(member).Name}: {e.Message}");
            }
            SetMember(controller, member, value);
        }
        // By now the plain settings are in place, but references to nodes are not.
        // SceneManager.LoadNow wakes the controller only after the read has finished, when both
        // are.
        node.AddComponent(controller);
        _controllers.Add(controller);
    }

    /// <summary>
    /// The second pass: turns each stored name, or array of names, into nodes or components and
    /// sets it on its controller. The member's type decides between an array, a list and a single
    /// value.
    /// </summary>
    private void ResolveReferences(SceneObject root)
    {
        foreach (var (nodeName, controller, member, value) in _references)
        {
            var type = MemberType(member);
            object? resolved;
            if (value.ValueKind == JsonValueKind.Null)
            {
                // Null clears the whole setting, even an array or list. A null inside an array is
                // refused, because Resolve expects a string.
                resolved = null;
            }
            else if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            {
                var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                // Every name is resolved here, before the target is touched, so a bad one fails
                // while the controller's list still has its old content. An empty array gives an
                // empty result.
                var items = ArrayOf(value, nodeName, member.Name).Select(v => Resolve(v, elementType, root, nodeName, member.Name)).ToArray();
                if (type.IsArray)
                {
                    // The member needs an array of its exact type, such as Button[], and an
                    // object[] could not be assigned to it. The copy then casts each item, which
                    // Resolve has already matched to the element type.
                    var array = Array.CreateInstanceFromArrayType(type, items.Length);
                    Array.Copy(items, array, items.Length);
                    resolved = array;
                }
                else
                {
                    // The controller's own (empty) list is filled, so that no list type is made by reflection.
                    var list = GetMember(controller, member) as System.Collections.IList
                        ?? throw Fail(nodeName, $"setting \"{member.Name}\" is a list of nodes, which must start as an empty list");
                    // Whatever the controller put in the list itself is dropped, so the result
                    // holds just what the file names.
                    list.Clear();
                    foreach (var item in items)
                    {
                        list.Add(item);
                    }
                    resolved = list;
                }
            }
            else
            {
                resolved = Resolve(value, type, root, nodeName, member.Name);
            }
            // For a list this puts the same instance back.
            SetMember(controller, member, resolved);
        }
    }

    /// <summary>
    /// Finds one node by name and returns it, or its first component that fits the type, so a
    /// setting of a base type accepts a derived component. Only the scene being read is searched;
    /// unlike a binding target, a setting cannot name an object kept across scenes.
    /// </summary>
    private object? Resolve(JsonElement value, Type type, SceneObject root, string nodeName, string setting)
    {
        var targetName = String(value, nodeName, setting);
        var target = root.Find(targetName) ?? throw Fail(nodeName, $"setting \"{setting}\" names node \"{targetName}\", which the scene does not have");
        if (type == typeof(SceneObject))
        {
            return target;
        }
        return target.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw Fail(nodeName, $"setting \"{setting}\" names node \"{targetName}\", which has no {type.Name}");
    }

    /// <summary>
    /// Looks through arrays and lists at what they hold: SceneObject[] and List&lt;Button&gt; count
    /// as references, float and List&lt;string&gt; do not. Types that do not count go to the
    /// catalog's contracts instead.
    /// </summary>
    private static bool IsNodeReference(Type type)
    {
        if (type.IsArray)
        {
            return IsNodeReference(type.GetElementType()!);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsNodeReference(type.GetGenericArguments()[0]);
        }
        return type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);
    }

    /// <summary>
    /// The cast holds because ReadController stores only fields and properties.
    /// </summary>
    private static Type MemberType(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    private static object? GetMember(object target, MemberInfo member) =>
        member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target);

    private static void SetMember(object target, MemberInfo member, object? value)
    {
        if (member is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(target, value);
        }
    }

    /// <summary>
    /// An empty array passes. In this and the following helpers the last name is the property as
    /// the error message shows it.
    /// </summary>
    private JsonElement.ArrayEnumerator ArrayOf(JsonElement element, string node, string what) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : throw Fail(node, $"\"{what}\" must be an array");

    /// <summary>
    /// Only the JSON literals count; the string "true" is refused.
    /// </summary>
    private bool Bool(JsonElement element, string node, string what) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail(node, $"\"{what}\" must be true or false"),
    };

    private float Number(JsonElement element, string node, string what) =>
        element.ValueKind == JsonValueKind.Number ? element.GetSingle() : throw Fail(node, $"\"{what}\" must be a number");

    private string String(JsonElement element, string node, string what) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Fail(node, $"\"{what}\" must be a string");

    private Vector2 Vector2Of(JsonElement element, string node, string what)
    {
        var values = Numbers(element, node, what);
        return values.Length == 2 ? new Vector2(values[0], values[1]) : throw Fail(node, $"\"{what}\" must be [x, y]");
    }

    /// <summary>
    /// Accepts two or three numbers. The caller supplies the z for the short form, as the neutral
    /// value differs between scale and rotation.
    /// </summary>
    private Vector3 Vector3Of(JsonElement element, string node, string what, float missingZ)
    {
        var values = Numbers(element, node, what);
        return values.Length switch
        {
            2 => new Vector3(values[0], values[1], missingZ),
            3 => new Vector3(values[0], values[1], values[2]),
            _ => throw Fail(node, $"\"{what}\" must be [x, y] or [x, y, z]"),
        };
    }

    /// <summary>
    /// Accepts a hex string or an array. A malformed string or an array of the wrong length falls
    /// through to the shared error at the end, which lists the valid forms.
    /// </summary>
    private Color ColorOf(JsonElement element, string node, string what)
    {
        if (element.ValueKind == JsonValueKind.String && Color.TryParseHex(element.GetString()!, out var color))
        {
            return color;
        }
        if (element.ValueKind == JsonValueKind.Array)
        {
            var v = Numbers(element, node, what);
            if (v.Length is 3 or 4)
            {
                // Without a fourth number the colour is opaque: [1, 0, 0] becomes (1, 0, 0, 1).
                return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
            }
        }
        throw Fail(node, $"\"{what}\" must be \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b(, a)]");
    }

    /// <summary>
    /// Checks each element first, because GetSingle on a non-number throws an exception that names
    /// neither file nor node. An empty array passes, so callers check the length.
    /// </summary>
    private float[] Numbers(JsonElement element, string node, string what)
    {
        if (element.ValueKind != JsonValueKind.Array || element.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
        {
            throw Fail(node, $"\"{what}\" must be an array of numbers");
        }
        return element.EnumerateArray().Select(e => e.GetSingle()).ToArray();
    }

    private SceneFileException UnknownSetting(string node, string kind, string name) => Fail(node, $"{kind} has no setting \"{name}\"");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside conditional
    /// and switch expressions and the compiler sees that the path ends.
    /// </summary>
    private SceneFileException Fail(string node, string problem) => new(_fileName, node, problem);
}
