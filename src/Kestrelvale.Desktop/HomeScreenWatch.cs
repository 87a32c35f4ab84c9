using Kestrelvale.Engine.Application;
using Kestrelvale.Game.App;

namespace Kestrelvale.Desktop;

/// <summary>
/// Notes when the game says it has opened its home screen, on whichever thread it says so (the first
/// scene's first frame may run on a worker): the frame drawn then ends the start-up measurement.
/// </summary>
internal sealed class HomeScreenWatch
{
    private volatile bool seen;

    public HomeScreenWatch(EngineLog log) => log.AddSink((_, message) =>
    {
        if (message == MainSystem.HomeShownMessage)
        {
            seen = true;
        }
    });

    public bool Seen => seen;
}
