using Kestrelvale.Engine.Input;
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.UI;

/// <summary>
/// The back-key stack: the close actions of the open back-key views in order of first opening (the
/// last is the top). A release of the back key closes the top view, or, with none open, opens the
/// quit confirmation.
/// </summary>
public sealed class EscapeSystem : SimpleStaticMono<EscapeSystem>
{
    /// <summary>Close actions; two are equal when bound to the same view and operation (delegate equality).</summary>
    public List<Action> escapeActions = [];

    /// <summary>Pushes a close action, unless an equal one is on the stack (which then keeps its place).</summary>
    public void AddView(Action action)
    {
        if (!escapeActions.Contains(action))
        {
            escapeActions.Add(action);
        }
    }

    public void RemoveView(Action action) => escapeActions.Remove(action);

    public override void Update()
    {
        if (!Engine.Input.GetKeyUp(KeyCode.Escape))
        {
            return;
        }

        if (escapeActions.Count == 0)
        {
            EscapePopupView.Inst.Open();
        }
        else
        {
            // The view's own Close removes its entry.
            escapeActions[^1]();
        }
    }
}
