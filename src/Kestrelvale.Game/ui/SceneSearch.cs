using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.UI;

/// <summary>Finding a widget by its object's name anywhere below a root (depth first, inactive ones too).</summary>
public static class SceneSearch
{
    public static Transform? FindDescendant(Transform root, string name)
    {
        if (root.name == name)
        {
            return root;
        }

        for (var i = 0; i < root.childCount; i++)
        {
            if (FindDescendant(root.GetChild(i), name) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Adds every object of that name below <paramref name="root"/> (itself included) to <paramref name="into"/>.</summary>
    public static void CollectNamed(Transform root, string name, List<GameObject> into)
    {
        if (root.name == name)
        {
            into.Add(root.gameObject);
        }

        for (var i = 0; i < root.childCount; i++)
        {
            CollectNamed(root.GetChild(i), name, into);
        }
    }
}
