namespace Kestrelvale.Game.App;

/// <summary>Set-up that needs the design data and the loaded records; start-up calls it once per scene load.</summary>
public interface ILateStart
{
    void LateStart();
}
