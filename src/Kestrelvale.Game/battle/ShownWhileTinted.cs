using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Draws the pale sprites under it only while something tints them away from white: potion 2's glow
/// and rune ring are white (untouched) outside the potion and would otherwise stand there as a blank
/// disc. It only switches their drawing, never their colour.
/// </summary>
public sealed class ShownWhileTinted : Component
{
    private SpriteRenderer[] renderers = [];

    public override void Awake() => renderers = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    public override void LateUpdate()
    {
        foreach (var renderer in renderers)
        {
            var tinted = renderer.color.r != 1f || renderer.color.g != 1f || renderer.color.b != 1f;
            renderer.enabled = tinted;
        }
    }
}
