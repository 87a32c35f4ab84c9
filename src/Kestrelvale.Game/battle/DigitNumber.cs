using System.Numerics;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Shows a floating number's text in the interface atlas's damage digits: bold, thickly outlined
/// glyphs in the face of the hit (the number's colour tells which: ordinary, critical, sword wave or
/// healing, which also gets a plus). The battle writes the text and the colour as always; this lays
/// the glyphs out again only when they change and copies the fading alpha every frame, with pictures
/// made when the template is, so a number costs no text measuring and no allocation in battle.
/// A text the glyphs cannot show (longer than <see cref="glyphs"/>, or not digits and commas) is
/// drawn as the text itself.
/// </summary>
public sealed class DigitNumber : Component
{
    /// <summary>The text the battle writes; it is drawn only when the glyphs cannot show it.</summary>
    public Text label = null!;

    /// <summary>The glyph pictures, in reading order; unused ones are switched off.</summary>
    public Image[] glyphs = [];

    /// <summary>Per face (<see cref="HitKind"/> order): the ten digits, then the comma.</summary>
    [SharedByClones]
    public Sprite?[] faces = [];

    [SharedByClones]
    public Sprite? plus;

    /// <summary>Height of a glyph in design pixels; digits stand <see cref="UiDigits.DigitAdvance"/> apart at the picture's own height.</summary>
    public float glyphHeight = 46f;

    private const int PerFace = 11;

    private string? laidText;
    private Color laidColor;
    private float laidAlpha = -1f;
    private int used;

    public override void OnEnable()
    {
        laidText = null;
        Refresh();
    }

    public override void LateUpdate() => Refresh();

    /// <summary>
    /// Lays every glyph out once, in every face, and then the text as it is: the first placing of a
    /// glyph costs a little memory, and a fight should not pay it on its first big hit.
    /// </summary>
    public void Prime()
    {
        var kept = label.text;
        var keptColor = label.color;
        label.text = new string('8', glyphs.Length);
        foreach (var color in new[] { Color.white, Color.red, Color.blue, BattleView.HealingColor })
        {
            label.color = color;
            Refresh();
        }

        label.text = kept;
        label.color = keptColor;
        Refresh();
    }

    /// <summary>The face of a number of this colour (alpha aside); any other colour shows ordinary.</summary>
    public static HitKind FaceOf(Color color)
    {
        var opaque = color.WithAlpha(1f);
        if (opaque == Color.red)
        {
            return HitKind.Critical;
        }

        if (opaque == Color.blue)
        {
            return HitKind.Wave;
        }

        return opaque == BattleView.HealingColor ? HitKind.Healing : HitKind.Normal;
    }

    private void Refresh()
    {
        var color = label.color;
        var opaque = color.WithAlpha(1f);
        if (!ReferenceEquals(label.text, laidText) || opaque != laidColor)
        {
            laidText = label.text;
            laidColor = opaque;
            laidAlpha = -1f;
            Layout(FaceOf(opaque));
        }

        if (color.a != laidAlpha)
        {
            laidAlpha = color.a;
            var tint = new Color(1f, 1f, 1f, color.a);
            for (var i = 0; i < used; i++)
            {
                glyphs[i].color = tint;
            }
        }
    }

    private void Layout(HitKind face)
    {
        var text = label.text;
        var withPlus = face == HitKind.Healing && plus is not null;
        var count = text.Length + (withPlus ? 1 : 0);
        var fits = count > 0 && count <= glyphs.Length && faces.Length >= ((int)face + 1) * PerFace;
        for (var i = 0; fits && i < text.Length; i++)
        {
            fits = text[i] is (>= '0' and <= '9') or ',';
        }

        label.enabled = !fits;
        used = fits ? count : 0;
        for (var i = used; i < glyphs.Length; i++)
        {
            glyphs[i].gameObject.SetActive(false);
        }

        if (!fits)
        {
            return;
        }

        var scale = glyphHeight / UiDigits.Height;
        var size = new Vector2(UiDigits.Width * scale, glyphHeight);
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += Advance(text[i]);
        }

        if (withPlus)
        {
            width += UiDigits.DigitAdvance;
        }

        // glyphs sit centred in their advance cells, the row centred on the number's origin
        var x = -width * scale / 2;
        var slot = 0;
        if (withPlus)
        {
            Place(slot++, plus!, ref x, UiDigits.DigitAdvance * scale, size);
        }

        var first = (int)face * PerFace;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var sprite = c == ',' ? faces[first + 10] : faces[first + (c - '0')];
            Place(slot++, sprite, ref x, Advance(c) * scale, size);
        }
    }

    private static float Advance(char c) => c == ',' ? UiDigits.CommaAdvance : UiDigits.DigitAdvance;

    private void Place(int slot, Sprite? sprite, ref float x, float advance, Vector2 size)
    {
        var glyph = glyphs[slot];
        glyph.sprite = sprite;
        glyph.size = size;
        glyph.transform.localPosition = new Vector2(x + (advance / 2), 0f);
        glyph.gameObject.SetActive(true);
        x += advance;
    }
}
