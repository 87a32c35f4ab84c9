using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Tests.App;

public class SharedHelperTests
{
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(-359f, -359f)]
    [InlineData(359f, -1f)]
    public void WrapAngle(float angle, float expected) => Assert.Equal(expected, CommonMethods.WrapAngle(angle));

    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(45f, 45f)]
    [InlineData(-360f, 360f)]
    [InlineData(-390f, 330f)]
    [InlineData(0f, 0f)]
    public void UnwrapAngle(float angle, float expected) => Assert.Equal(expected, CommonMethods.UnwrapAngle(angle));

    private sealed class Solo : SimpleStaticClass<Solo>;

    private sealed class Screen : SimpleStaticMono<Screen>;

    [Fact]
    public void Singleton_bases()
    {
        Assert.Null(SimpleStaticMono<Screen>.Inst);
        Assert.NotNull(Solo.Inst);
        Assert.Same(Solo.Inst, Solo.Inst);
    }
}
