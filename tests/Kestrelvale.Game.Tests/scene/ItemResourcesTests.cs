/*
 * Checks that the names the game loads its weapons, shields, effects, emblems and interface
 * sprites by resolve to complete objects, and that names just outside those series resolve to
 * nothing. Each test starts an ItemHost, which registers the game's resources, and loads through
 * the host's Resources by path, such as "Swords/12". The numbered series are tested from both
 * sides: every number up to the count, then near misses.
 */
using System.Globalization;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Game.Tests.Scene;

public class ItemResourcesTests
{
    public static TheoryData<string, int> Families => new()
    {
        { "Swords", 308 },
        { "Axes", 101 },
        { "Lances", 101 },
        { "Shields", 100 },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_model_resolves_named_by_its_number_with_its_own_picture_first(string folder, int count)
    {
        var host = ItemHost.Start();
        for (var n = 1; n <= count; n++)
        {
            var name = $"{folder}/{n}";
            var model = host.Runtime.Resources.Load<GameObject>(name);
            Assert.True(model is not null, $"{name} does not resolve");
            Assert.Equal(n.ToString(CultureInfo.InvariantCulture), model.name);
            // What comes back is a template to be copied, so loading it must not place it in the
            // running scene.
            Assert.False(model.IsInScene);
            var first = model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault();
            Assert.True(first?.sprite is not null, $"{name} has no sprite");
            // The texture carries the full path, so "Swords/12" must show the picture of that name
            // and not one from a neighbouring number or another folder. Only the first renderer
            // found is held to this; further ones may show other pictures.
            Assert.Equal(name, first.sprite.Texture.Name);
        }

        // With the loop above this fixes the series exactly: no number is missing and the folder
        // lists nothing beyond them.
        Assert.Equal(count, host.Runtime.Resources.LoadAll<GameObject>(folder).Length);
    }

    /// <summary>
    /// "012", "+3" and " 3" would all pass an ordinary integer parse, so the provider has to match
    /// the written form of a number and not just its value. Folder names are case-sensitive, and a
    /// path to a child of a model does not resolve.
    /// </summary>
    [Theory]
    [InlineData("Swords/0")]
    [InlineData("Swords/309")]
    [InlineData("Swords/-1")]
    [InlineData("Swords/012")]
    [InlineData("Swords/+3")]
    [InlineData("Swords/ 3")]
    [InlineData("Swords/")]
    [InlineData("Swords")]
    [InlineData("Swords/1/Model")]
    [InlineData("swords/1")]
    [InlineData("Axes/102")]
    [InlineData("Lances/102")]
    [InlineData("Shields/0")]
    [InlineData("Shields/101")]
    [InlineData("Magics/0")]
    [InlineData("Magics/21")]
    [InlineData("Effects/Hit_Effect_")]
    [InlineData("Effects/")]
    [InlineData("Atlases/UI2")]
    public void Names_outside_the_series_yield_nothing(string name)
    {
        var host = ItemHost.Start();
        // Asks for object, so the name must fail for whatever type of resource it might be taken
        // for.
        Assert.Null(host.Runtime.Resources.Load<object>(name));
    }

    [Fact]
    public void Effects_resolve_and_only_one_off_effects_destroy_themselves()
    {
        var host = ItemHost.Start();
        foreach (var name in EffectNames.All)
        {
            var effect = host.Runtime.Resources.Load<GameObject>($"Effects/{name}");
            Assert.True(effect is not null, $"Effects/{name} does not resolve");
            var renderers = effect.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            Assert.NotEmpty(renderers);
            Assert.All(renderers, r => Assert.NotNull(r.sprite));

            // a pooled effect that destroyed itself would leave its pool holding dead objects
            var destroys = effect.GetComponentsInChildren<SelfDestruct>(includeInactive: true).Length > 0;
            // Compares in both directions: a one-off effect without SelfDestruct fails just as a
            // pooled effect with it does.
            Assert.True(destroys == EffectNames.OneOff.Contains(name), $"{name}: self-destruction is {destroys}");
        }
    }

    [Fact]
    public void Emblems_have_a_shadow_shown_and_a_creation_burst_switched_off()
    {
        var host = ItemHost.Start();
        for (var n = 1; n <= MagicModels.Count; n++)
        {
            var model = host.Runtime.Resources.Load<GameObject>($"Magics/{n}");
            Assert.True(model is not null, $"Magics/{n} does not resolve");
            Assert.True(model.transform.Find("Shadow")?.gameObject.activeSelf, $"Magics/{n} shadow");
            // A missing "Create" child counts as switched on, so the burst must both exist and be
            // off.
            Assert.False(model.transform.Find("Create")?.gameObject.activeSelf ?? true, $"Magics/{n} burst");
        }
    }

    [Fact]
    public void The_interface_atlas_holds_every_sprite_the_screens_ask_for_without_overlaps()
    {
        var host = ItemHost.Start();
        var atlas = host.Runtime.Resources.Load<SpriteAtlas>(InterfaceArt.AtlasName);
        Assert.NotNull(atlas);
        string[] asked = ["Gold", "Gem", "btn_brown_f", "btn_green_f", "btn_common_f", "btn_common_n", "switch_on_bg", "switch_off_bg", "stage_frame_select", "stage_frame_default"];
        string[] stretched = ["btn_brown_f", "btn_green_f", "btn_common_f", "btn_common_n", "stage_frame_select", "stage_frame_default", "panel_main", "panel_popup", "bar_frame", "bar_fill_hp"];
        foreach (var name in asked.Concat(stretched))
        {
            Assert.True(atlas.GetSprite(name) is not null, $"the atlas has no '{name}'");
        }

        foreach (var name in stretched)
        {
            var sprite = atlas.GetSprite(name)!;
            // X and Z are the borders across the width, Y and W those across the height. Their
            // sums must stay below the sprite's size so that a middle remains to stretch: a width
            // of 20 with borders of 8 and 8 leaves 4, while 10 and 10 would leave nothing.
            Assert.True(sprite.Border.X > 0 && sprite.Border.Y > 0 && sprite.Border.X + sprite.Border.Z < sprite.Rect.Width && sprite.Border.Y + sprite.Border.W < sprite.Rect.Height, $"{name} has no usable nine-slice border");
        }

        var sprites = atlas.Sprites.ToArray();
        foreach (var s in sprites)
        {
            Assert.True(s.Rect.X >= 0 && s.Rect.Y >= 0 && s.Rect.X + s.Rect.Width <= s.Texture.Width && s.Rect.Y + s.Rect.Height <= s.Texture.Height, $"{s.Name} lies outside the sheet");
            // The comparisons are strict, so sprites may share an edge: one from 0 to 10 and one
            // starting at 10 do not overlap, as 10 < 10 is false.
            Assert.DoesNotContain(sprites, o => o != s && o.Rect.X < s.Rect.X + s.Rect.Width && s.Rect.X < o.Rect.X + o.Rect.Width && o.Rect.Y < s.Rect.Y + s.Rect.Height && s.Rect.Y < o.Rect.Y + o.Rect.Height);
        }
    }
}
