namespace Kestrelvale.Engine.Routines;

/// <summary>Yield this to resume after the given number of game seconds (checked once per frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
