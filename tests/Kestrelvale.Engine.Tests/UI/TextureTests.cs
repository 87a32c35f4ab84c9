using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.Tests.UI;

public class TextureTests
{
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
        Assert.Equal(4, texture.ByteCount);
        Assert.Equal(0, draws); // nothing is drawn until somebody reads the pixels

        Assert.Equal(Rgba(7), texture.Pixels);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, draws);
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
        var texture = new Texture("t", 1, 1, Rgba(1), () => new byte[8]);
        texture.ReleasePixels();

        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }
}
