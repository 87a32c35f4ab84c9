namespace Kestrelvale.Game.UI;

/// <summary>The quit confirmation that the back key opens when no other back-key view is open.</summary>
public sealed class EscapePopupView : BaseViewEscapeStatic<EscapePopupView>
{
    /// <summary>Called after each opening: a running battle pauses behind the question.</summary>
    public Action? onOpen;

    public override void Open()
    {
        base.Open();
        onOpen?.Invoke();
    }

    /// <summary>Quits at once; the quit notification that follows saves every record.</summary>
    public void ButtonExitApp() => Engine.Application.Quit();
}
