using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Services;

/// <summary>Sign-in, leaderboards and the cloud slot. The platform client arrives with the services.</summary>
public sealed class GoogleServiceSystem : SimpleStaticMono<GoogleServiceSystem>
{
    public bool LoginStarted { get; private set; }

    public void InitializeLogin()
    {
        LoginStarted = true;
        Engine.Log.Info("gpgs login start");
    }
}
