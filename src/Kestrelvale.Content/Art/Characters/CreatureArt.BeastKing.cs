using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A beast king: built heavier than any of its kind, it stands its ground mid-stride with one forepaw
/// raised to strike (a boar's hoof pawing the ground), its head carried low before its high shoulders.
/// </summary>
public static partial class CreatureArt
{
    /// <summary>The name of the king's lifted foreleg, which its idle flexes.</summary>
    public const string RaisedPaw = "PawRaised";

    private static CreatureRig BeastKing(CreatureKit kit)
    {
        var s = kit.Blueprint;
        // A deeper chest on thicker legs, a shorter body carried high, so it fills its place on the field more in height than in length.
        var shape = BeastShapeOf(s.Kind);
        var b = shape with { Rx = shape.Rx * 0.84f, Ry = shape.Ry * 1.15f, Leg = shape.Leg * 1.15f, LegW = shape.LegW * 1.3f };
        var bodyY = b.Leg + (b.Ry * 0.75f);
        var hipY = bodyY - (b.Ry * 0.3f);
        var legX = b.Rx * 0.62f;
        kit.Ground(b.Rx * 1.15f);

        var far = kit.Dark(0.25f);
        var king = IsBeastKing(s);
        // Heavy forelegs under the shoulders, lighter hind legs under a smaller rump.
        var fore = king ? b with { LegW = b.LegW * 1.25f } : b;
        var hind = king ? b with { LegW = b.LegW * 0.85f } : b;
        // Mid-stride: the far foreleg planted under the chest, the hind legs apart.
        kit.Part("LegFrontFar", null, -legX + 14, hipY, hipY + 30, -4, PartRole.LegBack, c => BeastLeg(kit, c, fore, hipY, far, hindLeg: false), rotation: 4);
        kit.Part("LegBackFar", null, legX + 8, hipY, hipY + 30, -4, PartRole.LegBack, c => BeastLeg(kit, c, hind, hipY, far, hindLeg: true), rotation: -7);
        kit.Part("Tail", null, b.Rx * 0.88f, bodyY + (b.Ry * 0.2f), 140, -3, PartRole.Tail, c =>
        {
            c.Scale(0.62f);
            BeastTailPart(kit, c, b);
        });
        kit.Part("Body", null, 0, bodyY, b.Rx + 60, 0, PartRole.Body, c => BeastTorso(kit, c, b));
        kit.Part(RaisedPaw, null, -legX - (b.LegW * 0.4f), hipY, hipY + 30, 2, PartRole.LegFront, c => RaisedForeleg(kit, c, fore, hipY, s.Body));
        kit.Part("LegBack", null, legX, hipY, hipY + 30, 2, PartRole.LegFront, c => BeastLeg(kit, c, hind, hipY, s.Body, hindLeg: true), rotation: 9);
        if (king)
        {
            // The king's mane hangs over the tops of its forelegs, so it is a part of its own in front of them.
            kit.Part("ChestMane", "Body", 0, 0, b.Rx * 1.3f, 3, PartRole.Frame, c => ChestMane(kit, c, b));
        }

        if (s.Kind is CreatureKind.Griffin)
        {
            WingPair(kit, "Body", b.Rx * 0.05f, b.Ry * 0.7f, b.Rx * 1.6f, feathered: true);
        }

        // The head low before the shoulders, turned a little down: it glares from under its brow. A
        // mammoth, whose trunk would reach the ground, holds its great head up.
        var r = b.Head * (king ? 1.02f : 1.15f);
        var (hx, hy, turn) = king ? (-b.Rx * 0.84f, b.Ry * 0.22f, 7f) : (-b.Rx * 0.82f, b.Ry * 0.45f, 0f);
        kit.Part("Head", "Body", hx, hy, r * 3f, 5, PartRole.Head, c => BeastHead(kit, c, b, r), rotation: turn);
        kit.Part("Jaw", "Head", -r * 0.5f, -r * 0.35f, r * 2f, 4, PartRole.Jaw, c => BeastJaw(kit, c, b, r));
        return kit.Finish(bodyY + b.Ry + (r * 0.6f), (b.Rx * 2) + r, bodyY);
    }

    /// <summary>A foreleg lifted from the shoulder at the origin: the upper leg reaching forward, the lower hanging back from the elbow, the foot curled under it.</summary>
    private static void RaisedForeleg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color)
    {
        var w = b.LegW;
        // a heavy leg (hoof, broad foot) is short for its width: it is lifted less far and bends less
        var heavy = b.Foot is BeastFoot.Hoof or BeastFoot.Pad;
        var elbow = new SKPoint(-w * (heavy ? 1.2f : 1.9f), -hipY * (heavy ? 0.3f : 0.32f));
        var wrist = new SKPoint(-w * (heavy ? 1.3f : 1.6f), -hipY * (heavy ? 0.4f : 0.58f));
        using (var forearm = Shapes.Limb(elbow, wrist, w * 0.85f, w * 0.62f))
        {
            kit.Shape(c, forearm, color);
        }

        using (var upper = Shapes.Limb(new SKPoint(0, w * 0.2f), elbow, w * 1.2f, w * 0.88f))
        {
            kit.Shape(c, upper, color);
        }

        // the foot hangs from the wrist, its sole turned back and its toes (or claws) pointing down
        c.Save();
        c.RotateDegrees(-62, wrist.X, wrist.Y);
        var sole = new SKPoint(wrist.X - (w * 0.35f), wrist.Y - (w * 0.45f));
        switch (b.Foot)
        {
            case BeastFoot.Hoof:
                using (var hoof = Shapes.Polygon(new SKPoint(sole.X - (w * 0.9f), sole.Y - (w * 0.35f)), new SKPoint(sole.X - (w * 0.75f), sole.Y + (w * 0.4f)), new SKPoint(sole.X + (w * 0.75f), sole.Y + (w * 0.4f)), new SKPoint(sole.X + (w * 0.8f), sole.Y - (w * 0.35f))))
                {
                    kit.Shape(c, hoof, Tint.Darken(color, 0.45f));
                }

                break;
            case BeastFoot.Claws:
                for (var i = 0; i < 3; i++)
                {
                    using var claw = Shapes.Horn(new SKPoint(sole.X - (w * (0.9f - (i * 0.5f))), sole.Y - (w * 0.1f)), 200 + (i * 8), w * 0.75f, w * 0.38f, 0.35f);
                    kit.Shape(c, claw, Ivory, 0.3f);
                }

                using (var foot = Shapes.Ellipse(sole.X, sole.Y, w * 1.05f, w * 0.55f))
                {
                    kit.Shape(c, foot, Tint.Darken(color, 0.1f));
                }

                break;
            default:
                using (var paw = Shapes.Ellipse(sole.X, sole.Y, w * 1.1f, w * 0.6f))
                {
                    kit.Shape(c, paw, Tint.Darken(color, 0.08f));
                }

                // the claws of a lifted paw are out; a heavy foot shows its nails
                for (var i = 0; i < 3; i++)
                {
                    using var claw = Shapes.Horn(new SKPoint(sole.X - (w * (0.85f - (i * 0.45f))), sole.Y - (w * 0.45f)), 250, w * (b.Foot == BeastFoot.Pad ? 0.3f : 0.5f), w * 0.26f, 0.3f);
                    kit.Shape(c, claw, Ivory, 0.3f);
                }

                break;
        }

        c.Restore();
    }
}
