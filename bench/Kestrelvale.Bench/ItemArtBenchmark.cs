using BenchmarkDotNet.Attributes;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Content.Art.Interface;
using SkiaSharp;

namespace Kestrelvale.Bench;

/// <summary>
/// How long the equipment, effect and interface pictures take to draw from nothing (the picture
/// cache is bypassed): one model of each family at both ends of its series, all 308 swords, every
/// effect frame and the interface sheet.
/// </summary>
[MemoryDiagnoser]
public class ItemArtBenchmark
{
    [Benchmark]
    public int Sword1() => Size(EquipmentArt.Draw(EquipmentKind.Sword, 1));

    [Benchmark]
    public int Sword308() => Size(EquipmentArt.Draw(EquipmentKind.Sword, 308));

    [Benchmark]
    public int Axe101() => Size(EquipmentArt.Draw(EquipmentKind.Axe, 101));

    [Benchmark]
    public int Lance101() => Size(EquipmentArt.Draw(EquipmentKind.Lance, 101));

    [Benchmark]
    public int Shield100() => Size(EquipmentArt.Draw(EquipmentKind.Shield, 100));

    [Benchmark]
    public long EverySword()
    {
        long bytes = 0;
        for (var n = 1; n <= EquipmentArt.Count(EquipmentKind.Sword); n++)
        {
            bytes += Size(EquipmentArt.Draw(EquipmentKind.Sword, n));
        }

        return bytes;
    }

    [Benchmark]
    public long EveryEffectFrame()
    {
        long bytes = 0;
        foreach (var name in EffectArt.Names)
        {
            for (var i = 0; i < EffectArt.FrameCount(name); i++)
            {
                bytes += Size(EffectArt.Draw(name, i));
            }
        }

        return bytes;
    }

    [Benchmark]
    public int InterfaceSheet() => Size(InterfaceArt.DrawSheet());

    private static int Size(SKBitmap bitmap)
    {
        using (bitmap)
        {
            return bitmap.ByteCount;
        }
    }
}
