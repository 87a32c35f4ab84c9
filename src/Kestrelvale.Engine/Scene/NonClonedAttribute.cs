namespace Kestrelvale.Engine.Scene;

/// <summary>Marks a component field that a clone does not copy (it keeps the constructor's value).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
