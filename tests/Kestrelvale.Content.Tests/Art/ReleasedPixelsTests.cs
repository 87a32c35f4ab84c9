/*
 * Takes one texture from each of several art sources, lets its pixels go and checks that the next
 * read rebuilds identical bytes. Pictures() supplies the kind names and Picture() turns each into
 * a texture.
 */
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>Cached pictures let go of their pixels once uploaded; whatever reads them later must get the same picture.</summary>
public class ReleasedPixelsTests
{
    public static TheoryData<string> Pictures() => ["map ground", "map far layer", "creature part", "creature whole", "sword", "effect frame"];

    /// <summary>
    /// A name without an arm of its own falls through to the effect frame, so a new kind needs an
    /// arm here as well as an entry in Pictures().
    /// </summary>
    private static Texture Picture(string kind) => kind switch
    {
        "map ground" => MapArt.Layers(3).Single(l => l.Name == "Ground").Sprite.Texture,
        "map far layer" => MapArt.Layers(3).Single(l => l.Name == "Far").Sprite.Texture,
        "creature part" => EnemyRoster.Rig(EnemyNames.Find(2, "ForestWolf")!)!.Parts.First(p => p.Sprite is { Texture.Width: > 8 }).Sprite!.Texture,
        "creature whole" => RigPicture.Whole(EnemyRoster.Rig(EnemyNames.Find(2, "ForestWolf")!)!).Texture,
        "sword" => EquipmentArt.Sprite(EquipmentKind.Sword, 12).Texture,
        _ => EffectArt.Frames(EffectArt.Names.First())[0].Texture,
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_cached_picture_draws_the_same_pixels_after_letting_them_go(string kind)
    {
        var texture = Picture(kind);
        // Cloned so that the comparison holds its own bytes, whatever happens to the texture's
        // array.
        var before = (byte[])texture.Pixels.Clone();

        Assert.True(texture.ReleasePixels(), $"the {kind} cannot draw itself again");
        // Must come before Pixels is read again, since that read brings the pixels back.
        Assert.False(texture.HoldsPixels);
        Assert.Equal(before, texture.Pixels);
    }
}
