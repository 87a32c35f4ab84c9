namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>Amplitude and pitch curves as functions of seconds since the layer began.</summary>
internal static class Env
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Perc(double attack, double decay) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>A smooth hump that peaks at <paramref name="peak"/> seconds and is silent again at <paramref name="length"/>.</summary>
    public static Func<double, double> Swell(double peak, double length) =>
        t => t <= 0 || t >= length ? 0
            : t < peak ? Math.Pow(Math.Sin(0.5 * Math.PI * t / peak), 2)
            : Math.Pow(Math.Cos(0.5 * Math.PI * (t - peak) / (length - peak)), 2);

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> with time constant <paramref name="tau"/>.</summary>
    public static Func<double, double> Glide(double from, double to, double tau) =>
        t => to + (from - to) * Math.Exp(-t / tau);

    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/> seconds, held after.</summary>
    public static Func<double, double> Line(double from, double to, double length) =>
        t => from + (to - from) * Math.Clamp(t / length, 0, 1);

    public static Func<double, double> Constant(double value) => _ => value;
}
