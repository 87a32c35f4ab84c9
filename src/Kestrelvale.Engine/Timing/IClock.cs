namespace Kestrelvale.Engine.Timing;

/// <summary>The local date and time; injected so that tests can set it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
