namespace Kestrelvale.Engine.Timing;

/// <summary>The one uniform random generator of a runtime; injected so runs can be repeated.</summary>
public interface IRandomSource
{
    /// <summary>A float in [min, max]; both ends can be drawn.</summary>
    float Range(float min, float max);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float value { get; }
}
