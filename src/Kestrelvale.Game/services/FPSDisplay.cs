using System.Collections;
using System.Globalization;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Services;

/// <summary>
/// Two developer read-outs: frames per second and fixed steps per second, each from its own running
/// average of the step's duration, moved a tenth of the way towards every new duration.
/// </summary>
public sealed class FPSDisplay : Component
{
    public Text? debugText;
    public Text? debugFixedText;
    public float fixedDeltaTime;
    private float frameDeltaTime;

    public override void OnEnable()
    {
        debugText ??= GetComponent<Text>();
        if (debugText is not null)
        {
            StartCoroutine(FrameReadout(debugText));
        }

        if (debugFixedText is not null)
        {
            StartCoroutine(FixedReadout(debugFixedText));
        }
    }

    /// <summary>The average after one more duration; the first duration starts it.</summary>
    public static float Smooth(float average, float duration, bool first) => first ? duration : average + ((duration - average) * 0.1f);

    public static string Rate(float average) => (1f / average).ToString("0.00", CultureInfo.InvariantCulture);

    private IEnumerator FrameReadout(Text output)
    {
        for (var first = true; ; first = false)
        {
            frameDeltaTime = Smooth(frameDeltaTime, Time.deltaTime, first);
            output.text = Rate(frameDeltaTime);
            yield return null;
        }
    }

    private IEnumerator FixedReadout(Text output)
    {
        for (var first = true; ; first = false)
        {
            fixedDeltaTime = Smooth(fixedDeltaTime, Time.fixedDeltaTime, first);
            output.text = Rate(fixedDeltaTime);
            yield return WaitForFixedUpdate.Instance;
        }
    }
}
