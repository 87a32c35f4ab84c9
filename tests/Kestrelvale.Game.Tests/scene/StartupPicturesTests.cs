/*
 * Checks that pictures painted ahead at startup equal freshly drawn ones and are the very ones the
 * scene shows. Both tests await PaintAheadAsync first and then ask the art classes for their
 * pictures. The first compares pixels with a fresh set, the second looks for the same texture
 * objects in the started game.
 */
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Scene;

namespace Kestrelvale.Game.Tests.Scene;

public class StartupPicturesTests
{
    [Fact]
    public async Task Pictures_painted_ahead_on_many_threads_match_the_ones_drawn_one_by_one()
    {
        await StartupPictures.PaintAheadAsync();

        var layers = MapArt.Layers(HomeViewBuilder.BackdropMap);
        var freshLayers = MapArt.Layers(HomeViewBuilder.BackdropMap, fresh: true);
        // Pixel contents are compared, since the two sets are separate drawings.
        Assert.Equal(freshLayers.Select(l => l.Sprite.Texture.Pixels), layers.Select(l => l.Sprite.Texture.Pixels));

        var parts = SwordsmanArt.Rig().Parts.Where(p => p.Sprite is not null).ToArray();
        var freshParts = SwordsmanArt.Rig(fresh: true).Parts.Where(p => p.Sprite is not null).ToArray();
        Assert.Equal(freshParts.Select(p => p.Sprite!.Texture.Pixels), parts.Select(p => p.Sprite!.Texture.Pixels));
    }

    [Fact]
    public async Task The_scene_shows_the_pictures_painted_ahead_instead_of_painting_its_own()
    {
        // Has to finish before the game starts, or the scene could paint its own pictures first.
        await StartupPictures.PaintAheadAsync();
        var backdrop = MapArt.Flatten(HomeViewBuilder.BackdropMap);
        var slash = EffectArt.Frames(Game.Scene.Models.EffectNames.Slash2);

        var host = GameFixture.Start();

        var images = host.Runtime.FindObjectsOfType<Image>(includeInactive: true);
        // Identity is required here: a repainted texture with equal pixels would fail.
        Assert.Contains(images, i => ReferenceEquals(i.sprite?.Texture, backdrop));
        var sprites = host.Runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true);
        Assert.Contains(sprites, s => slash.Any(f => ReferenceEquals(f.Texture, s.sprite?.Texture)));
    }
}
