using System.Collections;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.UI;

/// <summary>Switches its object off <see cref="inactiveTime"/> seconds after each time it is switched on.</summary>
public sealed class AutoInactive : Component
{
    public float inactiveTime = 0.3f;

    // Switching the object off ends the running countdown with it; each activation starts afresh.
    public override void OnEnable()
    {
        StopCoroutine(nameof(Countdown));
        StartCoroutine(Countdown());
    }

    public IEnumerator Countdown()
    {
        yield return new WaitForSeconds(inactiveTime);
        gameObject.SetActive(false);
    }
}
