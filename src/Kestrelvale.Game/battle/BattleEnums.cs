namespace Kestrelvale.Game.Battle;

/// <summary>State of the battle controller; all fighting happens only in <see cref="Play"/>.</summary>
public enum BattleStateType
{
    Wait = 0,
    Pause = 1,
    Play = 2,
    End = 3,
}

/// <summary>The three stage modes.</summary>
public enum BattleModeType
{
    Normal = 0,
    Boss = 1,
    Advanced = 2,
}
