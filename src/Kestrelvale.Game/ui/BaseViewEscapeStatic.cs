namespace Kestrelvale.Game.UI;

/// <summary>A singleton view that, while open, has an entry on the back-key stack, so the back key closes it.</summary>
public abstract class BaseViewEscapeStatic<T> : BaseViewStatic<T> where T : BaseViewEscapeStatic<T>
{
    public override void Open()
    {
        base.Open();
        EscapeSystem.Inst.AddView(Close);
    }

    public override void Close()
    {
        base.Close();
        EscapeSystem.Inst.RemoveView(Close);
    }
}
