using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A dragon: a deep-chested body tucked at the waist on clawed legs, a long neck curving up to a horned
/// head that glares down at the swordsman, great fingered wings raised over its back and a long tail.
/// </summary>
public static partial class CreatureArt
{
    // Where the parts join, in plan units (origin at the feet, y up).
    private const float DragonBodyY = 118;
    private static readonly SKPoint DragonShoulder = new(-50, 100);
    private static readonly SKPoint DragonHip = new(66, 106);

    // The neck rises from the front of the chest; its end is where the head sits on it.
    private static readonly SKPoint DragonNeckRoot = new(-84, 24);
    private static readonly SKPoint DragonNeckEnd = new(-22, 116);

    private static Drawing.Tube DragonNeckTube() => new(new SKPoint(0, -8), new SKPoint(-44, 38), new SKPoint(22, 78), DragonNeckEnd, 42, 25);

    private static CreatureRig Dragon(CreatureKit kit)
    {
        var s = kit.Blueprint;
        var far = kit.Dark(0.3f);
        kit.Ground(150);
        kit.Part("LegFrontFar", null, DragonShoulder.X + 16, DragonShoulder.Y + 4, 130, -4, PartRole.LegBack, c => DragonForeleg(kit, c, DragonShoulder.Y + 4, far));
        kit.Part("LegBackFar", null, DragonHip.X + 14, DragonHip.Y + 4, 140, -4, PartRole.LegBack, c => DragonHindleg(kit, c, DragonHip.Y + 4, far));
        kit.Part("Tail", null, 100, DragonBodyY - 4, 200, -3, PartRole.Tail, c => DragonTail(kit, c));
        kit.Part("Body", null, 0, DragonBodyY, 150, 0, PartRole.Body, c => DragonTorso(kit, c));
        kit.Part("LegFront", null, DragonShoulder.X, DragonShoulder.Y, 130, 2, PartRole.LegFront, c => DragonForeleg(kit, c, DragonShoulder.Y, s.Body));
        kit.Part("LegBack", null, DragonHip.X, DragonHip.Y, 140, 2, PartRole.LegFront, c => DragonHindleg(kit, c, DragonHip.Y, s.Body));
        DragonWings(kit);
        kit.Part("Neck", "Body", DragonNeckRoot.X, DragonNeckRoot.Y, 160, 3, PartRole.Neck, c => DragonNeck(kit, c));
        // The head looks down its snout at the swordsman; an advanced dragon's jaw hangs open on its fire.
        kit.Part("Head", "Neck", DragonNeckEnd.X, DragonNeckEnd.Y, 160, 5, PartRole.Head, c => DragonHead(kit, c), rotation: 12);
        kit.Part("Jaw", "Head", DragonJawHinge.X * DragonHeadScale, DragonJawHinge.Y * DragonHeadScale, 120, 4, PartRole.Jaw, c => DragonJaw(kit, c), rotation: s.Fierce ? 15 : 7);
        return kit.Finish(330, 440, DragonBodyY);
    }
}
