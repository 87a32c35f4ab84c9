using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.UI;

/// <summary>How a view finds its root once, at creation.</summary>
internal static class ViewRoot
{
    public const string Name = "RootView";

    /// <summary>The root given in the scene, else the direct child "RootView", else the first child, else null.</summary>
    public static GameObject? Find(GameObject owner, GameObject? given)
    {
        if (given is not null)
        {
            return given;
        }

        var t = owner.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).gameObject.name == Name)
            {
                return t.GetChild(i).gameObject;
            }
        }

        return t.childCount > 0 ? t.GetChild(0).gameObject : null;
    }
}
