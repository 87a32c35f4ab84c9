using Kestrelvale.Engine.Hosting;

namespace Kestrelvale.Game.Tests.Scene;

/// <summary>
/// A headless host with the game's resources registered and an empty scene running: the models and
/// effects need a running scene for their components, not the whole start-up of the game.
/// </summary>
internal static class ItemHost
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        KestrelvaleGame.Register(host.Runtime);
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");
        return host;
    }
}
