using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>The shield skins: "no shield" in the first cell, then every shield model.</summary>
public sealed class ShieldSkinView : BaseViewEscapeStatic<ShieldSkinView>
{
    public InfinityScrollView scrollView = null!;

    public override void Open()
    {
        base.Open();
        RefreshScrollView();
    }

    public void RefreshScrollView() =>
        scrollView.Setup((int)MathF.Ceiling((GameDataBase.Inst.MaxShieldIdx() + 1) / (float)WeaponSkinView.CellsPerRow(scrollView)));
}
