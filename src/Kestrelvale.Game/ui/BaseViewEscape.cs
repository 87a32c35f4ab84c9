using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.UI;

/// <summary>
/// A plain (non-singleton) view with the back-key behaviour: any number of them may sit in the
/// scene. Its root is always hidden at creation.
/// </summary>
public class BaseViewEscape : Component
{
    public GameObject? rootView;

    public override void Awake()
    {
        rootView = ViewRoot.Find(gameObject, rootView);
        rootView?.SetActive(false);
    }

    public virtual void Open()
    {
        rootView!.SetActive(true);
        EscapeSystem.Inst.AddView(Close);
    }

    public virtual void Close()
    {
        rootView!.SetActive(false);
        EscapeSystem.Inst.RemoveView(Close);
    }

    public bool IsActive() => rootView is not null && rootView.activeSelf;
}
