namespace Kestrelvale.Engine.UI;

/// <summary>Where the lines of a text sit inside its box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>What a line wider than the box does.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks into further lines at the box's width.</summary>
    Wrap,

    /// <summary>Runs past the box's edge.</summary>
    Overflow,
}

public enum FontStyle
{
    Normal,
    Bold,
}
