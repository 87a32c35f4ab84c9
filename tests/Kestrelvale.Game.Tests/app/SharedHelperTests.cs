/*
 * Checks the small shared helpers: the two angle conversions and the singleton base classes. The
 * angle tests are tables of input and expected result, while the singleton tests declare tiny
 * subclasses and read their static instance. The data singleton needs a running host, since
 * reading it creates a game object in the current runtime.
 */
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Tests.App;

public class SharedHelperTests
{
    /// <summary>
    /// Positive angles lose whole turns and then fold above 180: 540 leaves 180 and stays, 359
    /// becomes -1. Negative ones are not folded up, so -190 stays -190.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(-359f, -359f)]
    [InlineData(359f, -1f)]
    public void WrapAngle(float angle, float expected) => Assert.Equal(expected, CommonMethods.WrapAngle(angle));

    /// <summary>
    /// A negative angle ends above 0 and at most at 360: -390 leaves -30 and gives 330, while -360
    /// gives 360, not 0.
    /// </summary>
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
        // Reading the component singleton does not create one, whereas the plain class makes its
        // instance on demand.
        Assert.Null(SimpleStaticMono<Screen>.Inst);
        Assert.NotNull(Solo.Inst);
        Assert.Same(Solo.Inst, Solo.Inst);
    }
}

public class MonoDataBaseTests
{
    private sealed class Catalogue : MonoDataBase<Catalogue>
    {
        public int loads;

        public override void ResourceLoad() => loads++;
    }

    [Fact]
    public void The_data_singleton_makes_its_own_object_loads_on_every_call_and_refuses_a_second_copy()
    {
        var host = new Engine.Hosting.HeadlessHost();
        host.RegisterScene("Empty", _ => { });
        host.LoadScene("Empty");
        using var _ = host.Runtime.MakeCurrent();

        var first = Catalogue.inst;
        Assert.Equal("Catalogue", first.gameObject.name);
        Assert.Equal(1, first.loads);
        Catalogue.Load();
        Assert.Equal(2, first.loads);

        var intruder = new Engine.Scene.GameObject("Second").AddComponent<Catalogue>();
        // The refused copy's object is gone after a frame; it then converts to false although the
        // C# reference is not null.
        host.Step();
        Assert.False(intruder.gameObject);
        Assert.Same(first, Catalogue.inst);
    }
}
