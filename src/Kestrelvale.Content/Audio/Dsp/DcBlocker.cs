namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>Removes DC and sub-audible rumble: a one-pole high-pass near 20 Hz, a sample at a time.</summary>
internal struct DcBlocker
{
    private const double Pole = 0.9972;

    private double lastIn;
    private double lastOut;

    public double Process(double x)
    {
        var y = x - lastIn + Pole * lastOut;
        lastIn = x;
        lastOut = y;
        return y;
    }
}
