namespace Kestrelvale.Game.Rules;

/// <summary>
/// Compares stat kinds as their numbers. A stat table with the default comparer boxes both keys of
/// every lookup in ahead-of-time compiled code (the desktop's ReadyToRun image, until the JIT
/// recompiles the method): a fight's strikes read the table several times each.
/// </summary>
public sealed class StatTypeComparer : IEqualityComparer<StatType>
{
    public static readonly StatTypeComparer Instance = new();

    private StatTypeComparer()
    {
    }

    public bool Equals(StatType x, StatType y) => x == y;

    public int GetHashCode(StatType obj) => (int)obj;
}
