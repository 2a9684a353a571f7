/*
 * Builds a new node tree from a template node so that changes to the copy's own components leave
 * the template as it was. Clone names and parents the top node, then CopyInto copies placement,
 * active state and components, and calls itself for the children until the whole subtree is done.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>Makes a node from a template node of the scene, the way a prefab is instantiated.</summary>
internal static class NodeCopy
{
    public static SceneObject Clone(SceneObject template, SceneObject parent, string name)
    {
        var copy = new SceneObject(name);
        copy.SetParent(parent);
        CopyInto(template, copy);
        return copy;
    }

    private static void CopyInto(SceneObject from, SceneObject to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        to.LocalScale = from.LocalScale;
        to.LocalEulerAngles = from.LocalEulerAngles;
        to.SetActive(from.ActiveSelf);
        if (from.Image is { } image)
        {
            // A new Image is made for the copy, so recolouring one copied button does not recolour
            // the template or its other copies.
            to.AddComponent(new Image
            {
                Sprite = image.Sprite,
                SpriteName = image.SpriteName,
                Color = image.Color,
                PreserveAspect = image.PreserveAspect,
                RaycastTarget = image.RaycastTarget,
                Blur = image.Blur,
            });
        }
        if (from.Text is { } text)
        {
            to.AddComponent(new Text
            {
                Value = text.Value,
                Color = text.Color,
                FontSize = text.FontSize,
                Alignment = text.Alignment,
                LetterSpacing = text.LetterSpacing,
                RaycastTarget = text.RaycastTarget,
            });
        }
        if (from.Button is { } button)
        {
            // Listeners are not carried over; whoever clones a button binds its tap afterwards.
            to.AddComponent(new Button { Interactable = button.Interactable });
        }
        if (from.FadeGroup is { } group)
        {
            to.AddComponent(new FadeGroup { Alpha = group.Alpha, Interactable = group.Interactable, BlocksInput = group.BlocksInput });
        }
        foreach (var child in from.Children)
        {
            // Children keep their template names, which lets callers look up parts of the copy by
            // name, as the hint board does for its label and play mark.
            var childCopy = new SceneObject(child.Name);
            childCopy.SetParent(to);
            CopyInto(child, childCopy);
        }
    }
}
