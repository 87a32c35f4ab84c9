namespace Kestrelvale.Game.App;

/// <summary>Angle helpers in degrees on 32-bit floats.</summary>
public static class CommonMethods
{
    /// <summary>Maps an angle into (−360, 180]: the remainder by 360 (sign of the angle), less 360 above 180.</summary>
    public static float WrapAngle(float angle)
    {
        var r = angle % 360f;
        return r > 180f ? r - 360f : r;
    }

    /// <summary>Maps a negative angle into (0, 360]; a non-negative one is returned as it is.</summary>
    public static float UnwrapAngle(float angle) => angle >= 0f ? angle : 360f - (-angle % 360f);
}
