/*
 * Draws one cell of the weapon skin grid and equips its model when tapped. Refresh asks
 * WeaponSkinView which weapon is listed and how far the player has got, then compares the cell's
 * idx with both; ButtonSelect writes the choice to the user record and has the view set up its
 * list again.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Screens;

/// <summary>A cell of the weapon skins: the model's icon, a cover until it is reached, the worn frame.</summary>
public class WeaponSkinContentChild : InfinityBaseItemGridChild
{
    public const string SelectFrame = "stage_frame_select";
    public const string DefaultFrame = "stage_frame_default";

    public Image backImage = null!;
    public Image iconImage = null!;
    public GameObject blindObj = null!;

    public override void Refresh()
    {
        if (WeaponSkinView.ListedWeapon() is not { } weapon)
        {
            return;
        }

        // Model numbers start at 1 and rows are rounded up, so the last row can have spare cells:
        // with 10 models and 4 per row, cells 11 and 12 are hidden.
        if (idx > WeaponSkinView.ModelCount(weapon))
        {
            gameObject.SetActive(false);
            return;
        }

        // A cell hidden earlier as a spare must be shown again once its idx has a model.
        gameObject.SetActive(true);
        var data = GameDataBase.Inst;
        var model = weapon switch
        {
            WeaponType.Axe => data.FindAxe(idx),
            WeaponType.Lance => data.FindLance(idx),
            _ => data.FindSword(idx),
        };
        iconImage.sprite = HomeView.FirstSprite(model);
        var user = UserDataBase<UserInfoDataBase>.Inst;
        var worn = user.equipedWeaponType == weapon && user.equipedWeaponIdx == idx;
        ButtonLooks.SetFace(backImage, worn ? SelectFrame : DefaultFrame);
        var reached = WeaponSkinView.ReachedModel(weapon) >= idx;
        iconImage.enabled = reached;
        blindObj.SetActive(!reached);
    }

    public void ButtonSelect()
    {
        // The cover is only visual, so the reached check is repeated here before anything is
        // equipped.
        if (WeaponSkinView.ListedWeapon() is not { } weapon || WeaponSkinView.ReachedModel(weapon) < idx)
        {
            return;
        }

        var user = UserDataBase<UserInfoDataBase>.Inst;
        user.equipedWeaponType = weapon;
        user.equipedWeaponIdx = idx;
        if (BattleView.HasInstance)
        {
            BattleView.Inst.playerBehaviour?.RefreshWeapon();
        }

        // The whole list is refreshed because the cell worn before must lose its frame too.
        WeaponSkinView.Inst.RefreshScrollView();
    }
}
