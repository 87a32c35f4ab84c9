namespace Kestrelvale.Game.App;

/// <summary>Base of a plain singleton: constructed with its parameterless constructor on first access.</summary>
public abstract class SimpleStaticClass<T> where T : SimpleStaticClass<T>, new()
{
    protected static T? inst;

    public static T Inst => inst ??= new T();
}
