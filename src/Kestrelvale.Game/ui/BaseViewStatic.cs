using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.UI;

/// <summary>
/// A singleton view: its content hangs under <see cref="rootView"/>, which opening and closing
/// shows and hides, while the component's own object stays active so that it always registers.
/// The back key passes it by.
/// </summary>
public abstract class BaseViewStatic<T> : SimpleStaticMono<T> where T : BaseViewStatic<T>
{
    /// <summary>Whether the root is shown right after creation.</summary>
    public bool startActive;

    /// <summary>The root of the content: set in the scene, else the child "RootView", else the first child.</summary>
    public GameObject? rootView;

    public override void Awake()
    {
        base.Awake();
        rootView = ViewRoot.Find(gameObject, rootView);
        rootView?.SetActive(startActive);
    }

    public virtual void Open() => rootView!.SetActive(true);

    public virtual void Close() => rootView!.SetActive(false);

    /// <summary>Whether the root itself is switched on (not whether its parents show it).</summary>
    public bool IsActive() => rootView is not null && rootView.activeSelf;
}
