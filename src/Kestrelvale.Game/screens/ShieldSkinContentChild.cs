/*
 * Draws one shield skin and equips it when pressed. Refresh derives the whole look from idx and
 * the profile, because a cell is reused for other numbers while scrolling. A press stores idx − 1
 * as the equipped model, updates the player if a battle view exists, and redraws the list so that
 * the previous choice loses its frame too.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Screens;

/// <summary>A cell of the shield skins; cell 1 is "no shield", cell n shows shield model n − 1.</summary>
public sealed class ShieldSkinContentChild : InfinityBaseItemGridChild
{
    public Image backImage = null!;
    public Image iconImage = null!;
    public GameObject blindObj = null!;
    public GameObject notSelectObj = null!;

    public override void Refresh()
    {
        var data = GameDataBase.Inst;
        // The last row can have cells to spare: with a highest model of 5, cells 1 to 6 are used
        // and cell 7 is hidden.
        if (idx > data.MaxShieldIdx() + 1)
        {
            gameObject.SetActive(false);
            return;
        }

        gameObject.SetActive(true);
        var user = UserDataBase<UserInfoDataBase>.Inst;
        if (idx == 1)
        {
            notSelectObj.SetActive(true);

            // a recycled cell must not keep the last model's picture (its frame follows the picture)
            iconImage.sprite = null;
            iconImage.enabled = false;
            blindObj.SetActive(false);
        }
        else
        {
            notSelectObj.SetActive(false);
            iconImage.sprite = HomeView.FirstSprite(data.FindShield(idx - 1));
            // If the shield level gives model 3, cells 2 to 4 show their pictures and cell 5 is
            // covered.
            var reached = data.CalculateShieldIdx(user.shieldLevel) >= idx - 1;
            iconImage.enabled = reached;
            blindObj.SetActive(!reached);
        }

        ButtonLooks.SetFace(backImage, user.equipedShieldIdx == idx - 1 ? WeaponSkinContentChild.SelectFrame : WeaponSkinContentChild.DefaultFrame);
    }

    public void ButtonSelect()
    {
        var user = UserDataBase<UserInfoDataBase>.Inst;
        // The same threshold as the cover in Refresh, so a covered shield cannot be equipped;
        // change both together.
        if (GameDataBase.Inst.CalculateShieldIdx(user.shieldLevel) < idx - 1)
        {
            return;
        }

        user.equipedShieldIdx = idx - 1;
        if (BattleView.HasInstance)
        {
            BattleView.Inst.playerBehaviour?.RefreshShield();
        }

        ShieldSkinView.Inst.RefreshScrollView();
    }
}
