/*
 * Sets gold and gem to one balance and checks that both counters show it as the same grouped whole
 * number.
 */
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Screens;
using static Kestrelvale.Game.Tests.Screens.HomeFixture;

namespace Kestrelvale.Game.Tests.Screens;

public class MoneyViewTests
{
    /// <summary>
    /// 2.5 gives 3, not the even 2. A float holds 12,345,678 exactly, so its last digit goes in
    /// formatting.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(345f, "345")]
    [InlineData(2.5f, "3")]
    [InlineData(12_345_678f, "12,345,680")]
    public void The_counters_show_whole_numbers_of_seven_significant_digits(float balance, string shown)
    {
        Start(user: u => (u.gold, u.gem) = (balance, balance));
        Assert.Equal(shown, MoneyView.Inst.goldText.text);
        Assert.Equal(shown, MoneyView.Inst.gemText.text);
        Assert.Same(MoneyView.Inst.goldText, Widget<Text>("MoneyView/GoldCounter/Text"));
    }
}
