/*
 * Pins the text that NumberFormat gives for floats in its whole, one-decimal and general forms,
 * and in composite formats that mix them. Fixed cases cover the edges, and a seeded random run
 * compares the same three forms with the runtime's own formatting. A float is first cut to seven
 * significant digits and then rounded to the decimals of the form, so large values end in zeros.
 */
using System.Globalization;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class NumberFormatTests
{
    /// <summary>
    /// Two roundings are at work. At the seventh digit an exact tie goes to the even digit:
    /// 12345665 becomes 12,345,660 and 1901427.5 becomes 1,901,428. The later rounding to a whole
    /// number moves halves away from zero, so 2.5 gives 3 and -2.5 gives -3. A result of zero
    /// carries no minus sign.
    /// </summary>
    [Theory]
    [InlineData(1234567f, "1,234,567")]
    [InlineData(12345678f, "12,345,680")]
    [InlineData(2.6f, "3")]
    [InlineData(2.5f, "3")]
    [InlineData(0.5f, "1")]
    [InlineData(-2.5f, "-3")]
    [InlineData(999.5f, "1,000")]
    [InlineData(1500f, "1,500")]
    [InlineData(0f, "0")]
    [InlineData(-0.4f, "0")]
    [InlineData(99999899648f, "99,999,900,000")]
    [InlineData(2150042112f, "2,150,042,000")]
    [InlineData(12345665f, "12,345,660")]
    [InlineData(1901427.5f, "1,901,428")]
    [InlineData(float.MaxValue, "340,282,300,000,000,000,000,000,000,000,000,000,000")]
    public void Whole_number_with_thousands(float value, string text) => Assert.Equal(text, NumberFormat.Whole(value));

    /// <summary>
    /// The seven-digit limit comes before the decimal: 123456.7 just fits, while 1234567.8 has no
    /// digit left for a decimal and shows as 1,234,568.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(20f, "20")]
    [InlineData(7.25f, "7.3")]
    [InlineData(0.05f, "0.1")]
    [InlineData(0.04f, "0")]
    [InlineData(1234.56f, "1,234.6")]
    [InlineData(123456.7f, "123,456.7")]
    [InlineData(1234567.8f, "1,234,568")]
    public void At_most_one_decimal(float value, string text) => Assert.Equal(text, NumberFormat.OneDecimal(value));

    /// <summary>
    /// Plain digits run from 0.0001 up to 9999999; beyond either end the exponent form takes over,
    /// with at least two exponent digits and trailing zeros dropped.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(20f, "20")]
    [InlineData(2.6f, "2.6")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-3.25f, "-3.25")]
    [InlineData(1234567f, "1234567")]
    [InlineData(9999999f, "9999999")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(99999899648f, "9.99999E+10")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0f, "0")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.Epsilon, "1.401298E-45")]
    [InlineData(float.MaxValue, "3.402823E+38")]
    public void General_seven_digit_form(float value, string text) => Assert.Equal(text, NumberFormat.General(value));

    [Fact]
    public void Negative_zero_shows_as_zero()
    {
        Assert.Equal("0", NumberFormat.General(-0f));
        Assert.Equal("0", NumberFormat.Whole(-0f));
    }

    // The runtime's own formats of a float ("G7", and the custom formats, which reduce a float to
    // 7 digits the same way) serve as an independent reference over many magnitudes.
    [Fact]
    public void Forms_agree_with_the_runtime_formatting_over_many_floats()
    {
        // The fixed seed makes a failing value come up again on the next run.
        var random = new Random(20240601);
        for (var i = 0; i < 20000; i++)
        {
            var value = (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-8, 13)));
            if (i % 4 == 0)
            {
                // whole numbers and halves near and above 2^24 hit exact ties at the seventh digit
                value = random.Next(1_000_000, 40_000_000) + (i % 8 == 0 ? 0.5f : 0f);
            }

            Assert.Equal(Runtime(value, "G7"), NumberFormat.General(value));
            Assert.Equal(Runtime(value, "#,##0"), NumberFormat.Whole(value));
            Assert.Equal(Runtime(value, "#,##0.#"), NumberFormat.OneDecimal(value));
        }
    }

    private static string Runtime(float value, string format)
    {
        // The runtime can write "-0" for a negative value that rounds to zero, whereas
        // NumberFormat writes "0", so the reference is adjusted before comparing.
        var text = value.ToString(format, CultureInfo.InvariantCulture);
        return text == "-0" ? "0" : text;
    }

    [Fact]
    public void Composite_formats_write_floats_in_the_screen_forms()
    {
        Assert.Equal("+12.5% → +20%", NumberFormat.Format("+{0}% → +{1}%", 12.5f, 20f));
        Assert.Equal("Lv. 35 Damage", NumberFormat.Format("Lv. {0} {1}", 35, "Damage"));
        // A float without a format takes the general form, hence 1.5E+07; the minus before the
        // second value is literal text of the template.
        Assert.Equal("1.5E+07 / -12,345,680 / 7.3", NumberFormat.Format("{0} / -{1:#,##0} / {2:#,##0.#}", 15000000f, 12345678f, 7.25f));
    }
}
