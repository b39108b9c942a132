using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.UI;

/// <summary>Making interface objects (objects whose transform is a <see cref="RectTransform"/>) and clearing them out.</summary>
public static class UIObject
{
    /// <summary>Makes an active interface object under <paramref name="parent"/> (at the scene root when null), 100×100 at the parent's centre.</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name, static g => new RectTransform(g));
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Makes an interface object that fills its parent.</summary>
    public static GameObject CreateStretched(string name, Transform parent)
    {
        var go = Create(name, parent);
        Rect(go).Stretch();
        return go;
    }

    /// <summary>A template whose copies have a rect transform at their root.</summary>
    public static Template Template(string name, Action<GameObject> build, bool active = true) =>
        new(name, build, active) { MakeTransform = static g => new RectTransform(g) };

    /// <summary>A root object with a canvas of the given sort order (see <see cref="CanvasOrder"/>).</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = CanvasOrder.Hud)
    {
        var go = Create(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image with a raycast target covering its parent, so nothing behind it gets the pointer.</summary>
    public static Image CreateBlocker(Transform parent, Color color, string name = "Blocker")
    {
        var go = CreateStretched(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>The object's rect transform; throws for an object that is not an interface object.</summary>
    public static RectTransform Rect(GameObject go) => go.Transform as RectTransform
        ?? throw new InvalidOperationException($"'{go.Name}' is not an interface object.");

    /// <summary>The rect transform of a component's object.</summary>
    public static RectTransform Rect(this Component c) => Rect(c.GameObject);

    /// <summary>Destroys every child of <paramref name="parent"/>; they leave the parent at once, so a new list can be built in the same frame.</summary>
    public static void RemoveAllChildren(this Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            Component.Destroy(child.GameObject);
            child.SetParent(null, false);
        }
    }

    /// <summary>Places an object by a single anchor (0,0 lower-left to 1,1 upper-right of the parent) with a size.</summary>
    public static RectTransform Place(this GameObject go, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = Rect(go);
        rt.Place(anchor, position, size, pivot);
        return rt;
    }
}
