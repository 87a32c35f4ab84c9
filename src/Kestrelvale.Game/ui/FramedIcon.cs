using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Keeps an icon's frame in the colours of the item the icon shows: whenever the icon's picture
/// changes, the frame takes the item frame of that model's tier (any other picture, or none, gets
/// <see cref="plainFrame"/>). The screens only set their icons; the frames follow by themselves.
/// </summary>
public sealed class FramedIcon : Component
{
    public Image icon = null!;
    public Image frame = null!;
    public SpriteAtlas? atlas;
    public Sprite? plainFrame;

    private Sprite? shown;
    private bool synced;

    public override void OnEnable() => Sync();

    public override void LateUpdate() => Sync();

    /// <summary>Puts the frame right at once (the frame also follows on its own before every drawing).</summary>
    public void Sync()
    {
        var picture = icon.sprite;
        if (synced && ReferenceEquals(picture, shown))
        {
            return;
        }

        synced = true;
        shown = picture;
        frame.sprite = ItemFrames.For(picture?.Name) is { } name && atlas?.GetSprite(name) is { } tierFrame ? tierFrame : plainFrame;
    }
}
