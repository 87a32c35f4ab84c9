using System.Globalization;
using System.Numerics;
using System.Text;

namespace Kestrelvale.Game.UI;

/// <summary>
/// How every screen writes a 32-bit float. A float carries about seven significant digits, and the
/// screens were designed around showing exactly that many: every form first reduces the float's
/// exact value to the nearest 7 significant digits (an exact tie, such as 12,345,665, goes to the
/// even digit), so 12,345,678 shows as 12,345,680. This is the same reduction .NET applies to a
/// float in its "G7" and custom formats, so the texts equal those of the runtime.
/// <list type="bullet">
/// <item><see cref="Whole"/> ("#,##0"): the nearest whole number, halves away from zero, commas between thousands.</item>
/// <item><see cref="OneDecimal"/> ("#,##0.#"): the same with at most one decimal.</item>
/// <item><see cref="General"/> ("{0}"): the general form: fixed notation without trailing zeros
/// or separators while the scientific exponent lies between −4 and 6 (0.0001 to 9,999,999), otherwise
/// scientific notation as d[.dddddd]E±dd with at least two exponent digits ("1E+07", "1.234568E+07",
/// "1E-05"), the same text as .NET's "G7" of the float.</item>
/// </list>
/// All forms use the invariant culture; a value that rounds to zero shows "0", never "-0".
/// </summary>
public static class NumberFormat
{
    private const int Digits = 7;
    private static readonly BigInteger Low = BigInteger.Pow(10, Digits - 1);
    private static readonly BigInteger High = BigInteger.Pow(10, Digits);

    /// <summary>A format provider for <see cref="string.Format(IFormatProvider, string, object[])"/>
    /// that writes floats in these forms ("{0}", "{0:#,##0}", "{0:#,##0.#}") and the rest invariantly.</summary>
    public static IFormatProvider Provider { get; } = new FloatFormatter();

    /// <summary>A composite format with floats written as the screens write them.</summary>
    public static string Format(string format, params object?[] args) => string.Format(Provider, format, args);

    /// <summary>"#,##0".</summary>
    public static string Whole(float value) => Fixed(value, 0);

    /// <summary>"#,##0.#".</summary>
    public static string OneDecimal(float value) => Fixed(value, 1);

    /// <summary>The general 7-digit form, used for a float in a numbered placeholder.</summary>
    public static string General(float value)
    {
        if (!float.IsFinite(value))
        {
            return NonFinite(value);
        }

        if (value == 0f)
        {
            return "0";
        }

        var (q, k) = Reduce(value);
        var digits = q.ToString(CultureInfo.InvariantCulture).TrimEnd('0');
        var exponent = k + Digits - 1;
        var text = new StringBuilder();
        if (value < 0f)
        {
            text.Append('-');
        }

        if (exponent >= Digits || exponent < -4)
        {
            text.Append(digits[0]);
            if (digits.Length > 1)
            {
                text.Append('.').Append(digits, 1, digits.Length - 1);
            }

            text.Append('E').Append(exponent < 0 ? '-' : '+')
                .Append(Math.Abs(exponent).ToString("00", CultureInfo.InvariantCulture));
        }
        else if (exponent < 0)
        {
            text.Append("0.").Append('0', -exponent - 1).Append(digits);
        }
        else if (digits.Length <= exponent + 1)
        {
            text.Append(digits).Append('0', exponent + 1 - digits.Length);
        }
        else
        {
            text.Append(digits, 0, exponent + 1).Append('.').Append(digits, exponent + 1, digits.Length - exponent - 1);
        }

        return text.ToString();
    }

    private static string Fixed(float value, int decimals)
    {
        if (!float.IsFinite(value))
        {
            return NonFinite(value);
        }

        if (value == 0f)
        {
            return "0";
        }

        var (q, k) = Reduce(value);
        var shift = k + decimals;
        BigInteger scaled;
        if (shift >= 0)
        {
            scaled = q * BigInteger.Pow(10, shift);
        }
        else
        {
            var divisor = BigInteger.Pow(10, -shift);
            scaled = BigInteger.DivRem(q, divisor, out var rest);
            if (rest * 2 >= divisor)
            {
                scaled += 1;
            }
        }

        if (scaled.IsZero)
        {
            return "0";
        }

        var unit = BigInteger.Pow(10, decimals);
        var whole = BigInteger.DivRem(scaled, unit, out var fraction);
        var text = new StringBuilder();
        if (value < 0f)
        {
            text.Append('-');
        }

        var wholeDigits = whole.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < wholeDigits.Length; i++)
        {
            if (i > 0 && (wholeDigits.Length - i) % 3 == 0)
            {
                text.Append(',');
            }

            text.Append(wholeDigits[i]);
        }

        if (!fraction.IsZero)
        {
            text.Append('.').Append(fraction.ToString(CultureInfo.InvariantCulture).PadLeft(decimals, '0'));
        }

        return text.ToString();
    }

    /// <summary>
    /// The magnitude of a finite non-zero float as q × 10^k with 10^6 ≤ q &lt; 10^7, the nearest to the
    /// float's exact binary value; an exact tie goes to the even q.
    /// </summary>
    private static (BigInteger Q, int K) Reduce(float value)
    {
        var bits = BitConverter.SingleToInt32Bits(MathF.Abs(value));
        var biased = (bits >> 23) & 0xFF;
        var fraction = bits & 0x7FFFFF;
        BigInteger mantissa = biased == 0 ? fraction : fraction | 0x800000;
        var binaryExponent = biased == 0 ? -149 : biased - 150;
        var num = binaryExponent >= 0 ? mantissa << binaryExponent : mantissa;
        var den = binaryExponent >= 0 ? BigInteger.One : BigInteger.One << -binaryExponent;

        var k = (int)Math.Floor(Math.Log10(MathF.Abs(value))) - (Digits - 1);
        while (true)
        {
            var n = k < 0 ? num * BigInteger.Pow(10, -k) : num;
            var d = k > 0 ? den * BigInteger.Pow(10, k) : den;
            var q = BigInteger.DivRem(n, d, out var rest);
            if (q >= High)
            {
                k++;
                continue;
            }

            if (q < Low)
            {
                k--;
                continue;
            }

            var twice = rest * 2;
            if (twice > d || (twice == d && !q.IsEven))
            {
                q += 1;
            }

            return q == High ? (Low, k + 1) : (q, k);
        }
    }

    private static string NonFinite(float value) => float.IsNaN(value)
        ? NumberFormatInfo.InvariantInfo.NaNSymbol
        : value > 0f ? NumberFormatInfo.InvariantInfo.PositiveInfinitySymbol : NumberFormatInfo.InvariantInfo.NegativeInfinitySymbol;

    private sealed class FloatFormatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            float f when string.IsNullOrEmpty(format) || format == "G" => General(f),
            float f when format == "#,##0" => Whole(f),
            float f when format == "#,##0.#" => OneDecimal(f),
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            null => string.Empty,
            _ => arg.ToString() ?? string.Empty,
        };
    }
}
