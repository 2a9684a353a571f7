using System.Runtime.CompilerServices;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// A hash of everything that decides what the loaded scenes look like, so that the window can tell
/// a frame that changed nothing on screen and skip drawing it. Inactive subtrees count by their flag
/// alone, since nothing under them is drawn.
/// </summary>
public static class FrameFingerprint
{
    public static int Of(IEnumerable<Scene> scenes)
    {
        var hash = new HashCode();
        foreach (var scene in scenes)
        {
            Add(ref hash, scene.Root);
        }
        return hash.ToHashCode();
    }

    private static void Add(ref HashCode hash, SceneObject node)
    {
        hash.Add(RuntimeHelpers.GetHashCode(node));
        hash.Add(node.ActiveSelf && !node.IsDestroyed);
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        hash.Add(node.AnchoredPosition);
        hash.Add(node.SizeDelta);
        hash.Add(node.AnchorMin);
        hash.Add(node.AnchorMax);
        hash.Add(node.Pivot);
        hash.Add(node.LocalScale);
        hash.Add(node.LocalEulerAngles);
        if (node.FadeGroup is { } group)
        {
            hash.Add(group.Alpha);
        }
        if (node.Image is { } image)
        {
            hash.Add(image.Sprite is null ? 0 : RuntimeHelpers.GetHashCode(image.Sprite));
            hash.Add(image.SpriteName);
            hash.Add(image.Color);
            hash.Add(image.PreserveAspect);
            hash.Add(image.Blur);
        }
        if (node.Slider is { } slider)
        {
            hash.Add(slider.Value);
            hash.Add(slider.Interactable);
        }
        if (node.Text is { } text)
        {
            hash.Add(text.Value);
            hash.Add(text.Color);
            hash.Add(text.FontSize);
            hash.Add(text.Alignment);
            hash.Add(text.LetterSpacing);
        }
        var children = node.Children;
        hash.Add(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            Add(ref hash, children[i]);
        }
    }
}
