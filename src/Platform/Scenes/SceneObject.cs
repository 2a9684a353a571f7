using System.Numerics;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// A named node of the scene tree. Its rect follows the anchor model of 2D UI: anchors pick a
/// region of the parent's rect, the pivot is placed at the anchored position within it, and the
/// size grows the region by <see cref="SizeDelta"/>. Positions are on the design canvas, y upwards.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localScale = Vector3.One;

    public SceneObject(string name) => Name = name;

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The scene this node belongs to, through its root.</summary>
    public Scene? Scene => Root.OwningScene;

    internal Scene? OwningScene { get; set; }

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }
            return node;
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.ActiveSelf || node.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set when the node has been marked to survive scene changes.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    public void SetActive(bool active) => ActiveSelf = active;

    // Rect

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rect is than the region between its anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public float LocalZ { get; set; }

    /// <summary>The rect's size once the anchors have been applied to the parent's size.</summary>
    public Vector2 Size
    {
        get
        {
            if (Parent is null)
            {
                return SizeDelta;
            }
            var parentSize = Parent.Size;
            return (parentSize * (AnchorMax - AnchorMin)) + SizeDelta;
        }
        set
        {
            var parentSize = Parent?.Size ?? Vector2.Zero;
            SizeDelta = value - (parentSize * (AnchorMax - AnchorMin));
        }
    }

    /// <summary>The rect in the node's own space, relative to its pivot.</summary>
    public RectArea LocalRect
    {
        get
        {
            var size = Size;
            return new RectArea(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    // Transform

    public Vector3 LocalPosition
    {
        get
        {
            var reference = AnchorReference();
            return new Vector3(reference + AnchoredPosition, LocalZ);
        }
        set
        {
            var reference = AnchorReference();
            AnchoredPosition = new Vector2(value.X, value.Y) - reference;
            LocalZ = value.Z;
        }
    }

    /// <summary>Position of the pivot on the design canvas.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null || !Matrix4x4.Invert(Parent.WorldMatrix, out var inverse))
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation in degrees about x, y and z, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            const float toRadians = MathF.PI / 180f;
            var angles = LocalEulerAngles * toRadians;
            var matrix = Matrix4x4.CreateScale(_localScale);
            if (angles != Vector3.Zero)
            {
                matrix *= Matrix4x4.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
            }
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The four corners of the rect on the design canvas: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] WorldCorners()
    {
        var rect = LocalRect;
        var world = WorldMatrix;
        return
        [
            Project(rect.X, rect.Y, world),
            Project(rect.X, rect.YMax, world),
            Project(rect.XMax, rect.YMax, world),
            Project(rect.XMax, rect.Y, world),
        ];
    }

    /// <summary>The axis-aligned bounds of the rect on the design canvas.</summary>
    public RectArea WorldBounds
    {
        get
        {
            var corners = WorldCorners();
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return new RectArea(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Whether a point of the design canvas lies on this node's rect, however it is turned.</summary>
    public bool ContainsPoint(Vector2 point)
    {
        var c = WorldCorners();
        // Inside a convex quad when the point is on the same side of all four edges.
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % 4];
            var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            var side = cross > 1e-4f ? 1 : cross < -1e-4f ? -1 : 0;
            if (side == 0)
            {
                continue;
            }
            if (sign == 0)
            {
                sign = side;
            }
            else if (side != sign)
            {
                return false;
            }
        }
        return sign != 0 || c[0] == point;
    }

    // Visibility

    /// <summary>The product of the alphas of this node's fade groups and those above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = 1f;
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.FadeGroup is { } group)
                {
                    alpha *= group.Alpha;
                }
            }
            return alpha;
        }
    }

    /// <summary>Active in the hierarchy and not faded out entirely.</summary>
    public bool IsShown => ActiveInHierarchy && EffectiveAlpha > 0f;

    // Hierarchy

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void AddChild(SceneObject child) => child.SetParent(this);

    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent is not null)
        {
            for (var node = parent; node is not null; node = node.Parent)
            {
                if (node == this)
                {
                    throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");
                }
            }
        }
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is null)
        {
            return;
        }
        if (index < 0 || index > parent._children.Count)
        {
            parent._children.Add(this);
        }
        else
        {
            parent._children.Insert(index, this);
        }
    }

    /// <summary>Moves the node to the end of its parent's children, so that it draws above its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is { } parent)
        {
            parent._children.Remove(this);
            parent._children.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (Parent is { } parent)
        {
            parent._children.Remove(this);
            parent._children.Insert(0, this);
        }
    }

    /// <summary>Finds a node of this subtree by exact name, inactive nodes included, depth first in tree order.</summary>
    public SceneObject? Find(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var child in _children)
        {
            if (child.Find(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>This node and every node below it, in drawing order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                stack.Push(node._children[i]);
            }
        }
    }

    // Components

    public IReadOnlyList<Component> Components => _components;

    public Image? Image { get; private set; }

    public Text? Text { get; private set; }

    public Button? Button { get; private set; }

    public Slider? Slider { get; private set; }

    public FadeGroup? FadeGroup { get; private set; }

    public Camera? Camera { get; private set; }

    /// <summary>Attaches a component. A node holds at most one of each built-in kind.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.Owner.Name}.");
        }
        switch (component)
        {
            case Image image: Image = Once(Image, image); break;
            case Text text: Text = Once(Text, text); break;
            case Button button: Button = Once(Button, button); break;
            case Slider slider: Slider = Once(Slider, slider); break;
            case FadeGroup group: FadeGroup = Once(FadeGroup, group); break;
            case Camera camera: Camera = Once(Camera, camera); break;
        }
        component.Attach(this);
        _components.Add(component);
        if (component is Controller controller)
        {
            Scene?.Manager?.Adopt(controller);
        }
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The nearest component of this kind on this node or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys this node and its subtree: controllers hear it, and the node leaves its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        var scene = Scene;
        foreach (var node in SelfAndDescendants().ToList())
        {
            node.IsDestroyed = true;
            scene?.NotifyDestroyed(node);
        }
        SetParent(null);
    }

    public override string ToString() => Name;

    private Vector2 AnchorReference()
    {
        if (Parent is null)
        {
            return Vector2.Zero;
        }
        var parentRect = Parent.LocalRect;
        var anchor = AnchorMin + ((AnchorMax - AnchorMin) * Pivot);
        return new Vector2(
            parentRect.X + (parentRect.Width * anchor.X),
            parentRect.Y + (parentRect.Height * anchor.Y));
    }

    private static Vector2 Project(float x, float y, Matrix4x4 world)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world);
        return new Vector2(p.X, p.Y);
    }

    private T Once<T>(T? existing, T added)
        where T : Component =>
        existing is null ? added : throw new InvalidOperationException($"{Name} already has a {typeof(T).Name}.");
}
