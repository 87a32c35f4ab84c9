namespace Kestrelvale.Engine.Scene;

/// <summary>A field value that knows how to copy itself for a clone (event lists and the like).</summary>
public interface ICloneableField
{
    /// <summary>Returns a copy; <paramref name="remap"/> maps a contained value to its clone-side counterpart.</summary>
    object CloneWith(Func<object?, object?> remap);
}
