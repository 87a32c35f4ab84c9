using System.Collections;
using System.Numerics;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Shakes the battle camera, whose rest position is the world origin: the view jumps off by a random
/// step and back on alternate fixed steps until the duration has passed, and always ends at rest.
/// Shakes started while others run go alongside them.
/// </summary>
public sealed class CameraEffect : SimpleStaticMono<CameraEffect>
{
    private const float Reach = 0.04f;

    private static readonly WaitForFixedUpdate NextStep = WaitForFixedUpdate.Instance;

    // Every strike shakes the view, so the shakes of ShakeEffect are kept here and stepped in
    // FixedUpdate rather than each being a new routine: a battle frame allocates nothing.
    private Shake[] shakes = new Shake[16];
    private int shakeCount;

    /// <summary>Starts a shake of <paramref name="time"/> seconds.</summary>
    public void ShakeEffect(float time)
    {
        if (!(0f < time))
        {
            transform.localPosition = Vector2.Zero;
            return;
        }

        if (shakeCount == shakes.Length)
        {
            Array.Resize(ref shakes, shakes.Length * 2);
        }

        // one started inside a fixed step counts its first wait from the next step, as a routine would
        shakes[shakeCount++] = new Shake(time, Time.InFixedStep ? Time.timeAsDouble : double.NaN);
        Jump();
    }

    /// <summary>The same shake as a waiting routine, for callers that run it themselves.</summary>
    public IEnumerator ActionShakeEffect(float time)
    {
        var t = 0f;
        while (t < time)
        {
            Jump();
            yield return NextStep;
            t += Time.fixedDeltaTime;
            transform.localPosition = Vector2.Zero;
            yield return NextStep;
            t += Time.fixedDeltaTime;
        }

        transform.localPosition = Vector2.Zero;
    }

    public override void FixedUpdate()
    {
        for (var i = shakeCount - 1; i >= 0; i--)
        {
            ref var shake = ref shakes[i];
            if (shake.bornInStep == Time.timeAsDouble)
            {
                continue;
            }

            shake.t += Time.fixedDeltaTime;
            if (shake.away)
            {
                transform.localPosition = Vector2.Zero;
                shake.away = false;
            }
            else if (shake.t < shake.time)
            {
                Jump();
                shake.away = true;
            }
            else
            {
                transform.localPosition = Vector2.Zero;
                shakes[i] = shakes[--shakeCount];
            }
        }
    }

    private void Jump()
    {
        var random = Engine.Random;
        var x = random.Range(-Reach, Reach);
        var y = random.Range(-Reach, Reach);
        transform.localPosition += new Vector2(x, y);
    }

    private struct Shake(float time, double bornInStep)
    {
        public readonly float time = time;
        public readonly double bornInStep = bornInStep;
        public float t;
        public bool away = true;
    }
}
