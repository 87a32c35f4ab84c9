namespace Kestrelvale.Nrbf;

/// <summary>Names of the class library and its types as streams spell them.</summary>
public static class NrbfNames
{
    /// <summary>
    /// The class library's full name in streams. It is the name the platform's standard serializer
    /// has always written for the core library, kept fixed so streams never depend on the runtime.
    /// </summary>
    public const string ClassLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The one member of an enumeration value.</summary>
    public const string EnumValueMember = "value__";

    /// <summary>"Definition`n[[Arg1, Lib],[Arg2, Lib]]": a constructed generic type name.</summary>
    public static string Generic(string definition, params NrbfType[] arguments) =>
        $"{definition}`{arguments.Length}[{string.Join(",", arguments.Select(a => $"[{a.QualifiedName}]"))}]";
}
