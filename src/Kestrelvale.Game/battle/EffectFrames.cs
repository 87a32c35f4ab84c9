using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Plays a sequence of sprites on a renderer at a frame rate, once (holding the last frame) or in a
/// loop. Starts over every time its object is switched on, because pooled effects are reused.
/// </summary>
public sealed class EffectFrames : Component
{
    public SpriteRenderer? target;
    public Sprite[] frames = [];
    public float frameRate = 24f;
    public bool loop;

    private float elapsed;

    public override void Awake() => target ??= GetComponent<SpriteRenderer>();

    public override void OnEnable()
    {
        elapsed = 0;
        Show(0);
    }

    public override void Update()
    {
        elapsed += Time.deltaTime;
        var index = (int)(elapsed * frameRate);
        Show(loop ? index % Math.Max(1, frames.Length) : Math.Min(index, frames.Length - 1));
    }

    private void Show(int index)
    {
        if (target && frames.Length > 0)
        {
            target!.sprite = frames[index];
        }
    }
}
