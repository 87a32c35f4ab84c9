namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Marks a class (or one field) whose object a clone shares with its original instead of copying it:
/// a log, a service or a table that every copy of a template must reach.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedByClonesAttribute : Attribute
{
}
