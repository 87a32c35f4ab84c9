namespace Kestrelvale.Game.Services;

/// <summary>
/// What the host asks of the built-in player, and what it has played so far. It lives for the whole
/// process, so a scene reload (after the language choice) carries the totals over to the new player.
/// </summary>
public sealed class AutoPlayRequest
{
    /// <summary>Game minutes to play before quitting as a player does; null: play until stopped.</summary>
    public double? minutes;

    /// <summary>Game seconds between two presses on the menus, so a watcher can follow the demo.</summary>
    public float thinkSeconds = 0.35f;

    /// <summary>Where the lines of the run go (one per battle, a summary at the end).</summary>
    public Action<string> report = static _ => { };

    public int battles;
    public int wins;
    public int wavesWon;
    public int upgrades;
    public int highestStage;
    public bool finished;
}
