using System.Collections;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Routines;

/// <summary>A running waiting routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Name = RoutineNames.Of(routine);
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    /// <summary>The name of the iterator method that produced the routine ("" when unknown).</summary>
    public string Name { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal WaitKind Wait { get; set; }

    internal int ReadyFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Coroutine? WaitingFor { get; set; }

    internal Func<bool>? Condition { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    FixedStep,
    Routine,
    Condition,
}

internal static class RoutineNames
{
    /// <summary>
    /// Compiler-made iterator classes are called "&lt;MethodName&gt;d__N"; those of local functions
    /// "&lt;&lt;Outer&gt;g__Name|N_M&gt;d", whose name is the local function's own.
    /// </summary>
    public static string Of(IEnumerator routine)
    {
        var typeName = routine.GetType().Name;
        if (!typeName.StartsWith('<'))
        {
            return string.Empty;
        }

        var local = typeName.IndexOf(">g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            var start = local + 4;
            var bar = typeName.IndexOf('|', start);
            return bar > start ? typeName[start..bar] : string.Empty;
        }

        var close = typeName.IndexOf('>');
        return close > 1 ? typeName[1..close] : string.Empty;
    }
}
