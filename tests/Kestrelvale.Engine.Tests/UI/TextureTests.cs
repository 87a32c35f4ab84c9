/*
 * Checks when a Texture draws, keeps and lets go of its pixels. The tests pass a draw delegate
 * that counts its runs, then compare that count with what the texture holds after reads, releases
 * and drawing ahead.
 */
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.Tests.UI;

public class TextureTests
{
    /// <summary>
    /// Returns a new array per call, so the Same checks below prove that the texture kept one
    /// array.
    /// </summary>
    private static byte[] Rgba(byte value) => [value, value, value, 255];

    [Fact]
    public void A_texture_that_can_draw_itself_again_lets_go_of_its_pixels_and_draws_them_on_the_next_read()
    {
        var draws = 0;
        var texture = new Texture("t", 1, 1, Rgba(7), () =>
        {
            draws++;
            return Rgba(7);
        });

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HoldsPixels);
        // The size follows from 1 x 1 x 4 bytes and must be known even without pixels.
        Assert.Equal(4, texture.ByteCount);
        Assert.Equal(0, draws); // nothing is drawn until somebody reads the pixels

        Assert.Equal(Rgba(7), texture.Pixels);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, draws);
    }

    [Fact]
    public void A_texture_made_before_its_pixels_draws_them_once_when_first_read_or_ahead_but_not_after_letting_go()
    {
        var draws = 0;
        // The textures made here share one counter, so it runs on: 1 after the read, still 2 after
        // drawing ahead twice.
        Texture Deferred() => new("t", 1, 1, () =>
        {
            draws++;
            return Rgba(5);
        });

        var read = Deferred();
        Assert.Equal((false, 0), (read.HoldsPixels, draws));
        Assert.Equal(Rgba(5), read.Pixels);
        Assert.Same(read.Pixels, read.Pixels);
        Assert.Equal(1, draws);

        var ahead = Deferred();
        ahead.DrawAhead();
        ahead.DrawAhead();
        Assert.Equal((true, 2), (ahead.HoldsPixels, draws));

        // the host holds its copy: drawing ahead would only keep the pixels twice again
        var uploaded = Deferred();
        // Releasing succeeds even though nothing has been drawn yet.
        Assert.True(uploaded.ReleasePixels());
        uploaded.DrawAhead();
        Assert.Equal((false, 2), (uploaded.HoldsPixels, draws));
    }

    [Fact]
    public void A_texture_without_a_way_to_redraw_keeps_its_pixels()
    {
        var pixels = Rgba(3);
        var texture = new Texture("t", 1, 1, pixels);

        Assert.False(texture.ReleasePixels());
        Assert.Same(pixels, texture.Pixels);
    }

    [Fact]
    public void A_redraw_of_another_size_is_refused_rather_than_handed_on()
    {
        // Gives 8 bytes where a 1 x 1 texture needs 4; the error is expected at the read, not at
        // the release.
        var texture = new Texture("t", 1, 1, Rgba(1), () => new byte[8]);
        texture.ReleasePixels();

        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }
}
