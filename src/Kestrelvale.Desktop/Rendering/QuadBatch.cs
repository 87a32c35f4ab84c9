/*
 * Gathers quads in one vertex array and sends them to the GPU when the texture or clip changes,
 * the array is full, or the caller flushes. A frame runs Begin, then SetClip, Add and
 * FontStashSharp's DrawQuad in painting order, then a closing Flush, without which the last quads
 * stay undrawn. Both ways in go through Reserve, which may flush, and then write four vertices at
 * the current quad count. SceneRenderer sets TextTransform before each line of text it draws.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Collects textured quads in design coordinates (origin at the canvas centre, y upwards) and draws
/// them in as few calls as the texture and clip changes allow, with premultiplied alpha. Texts from
/// FontStashSharp come in through <see cref="IFontStashRenderer2"/> in their own pixel space (y
/// downwards) and are carried onto the canvas by <see cref="TextTransform"/>.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// Indices are signed shorts: 4096 quads make 16384 vertices, so the highest index is 16383.
    /// More than 8192 quads would pass 32767 and wrap negative.
    /// </summary>
    private const int MaxQuads = 4096;

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly BasicEffect effect;
    /// <summary>
    /// No culling, because mirrored sprites and the y flip of text reverse a quad's winding.
    /// </summary>
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None };
    private Texture2D? texture;
    private int quads;
    private Rectangle? clip;

    private readonly FrameTimes? times;

    public QuadBatch(GraphicsDevice device, FrameTimes? times = null)
    {
        GraphicsDevice = device;
        this.times = times;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // The index pattern is the same for any content, so it is filled once. Quad 1 gets 4, 5, 6
        // and 5, 7, 6: two triangles sharing the top-right to bottom-left diagonal.
        for (var i = 0; i < MaxQuads; i++)
        {
            indices[(i * 6) + 0] = (short)((i * 4) + 0);
            indices[(i * 6) + 1] = (short)((i * 4) + 1);
            indices[(i * 6) + 2] = (short)((i * 4) + 2);
            indices[(i * 6) + 3] = (short)((i * 4) + 1);
            indices[(i * 6) + 4] = (short)((i * 4) + 3);
            indices[(i * 6) + 5] = (short)((i * 4) + 2);
        }
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Text pixel space to design coordinates, for the quads that FontStashSharp hands in.</summary>
    public System.Numerics.Matrix3x2 TextTransform { get; set; } = System.Numerics.Matrix3x2.Identity;

    /// <summary>Draw calls issued since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Begin()
    {
        DrawCalls = 0;
        effect.Projection = Matrix.CreateOrthographicOffCenter(-Letterbox.DesignWidth / 2f, Letterbox.DesignWidth / 2f, -Letterbox.DesignHeight / 2f, Letterbox.DesignHeight / 2f, -1, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        // Pending quads are not dropped or drawn here, so the previous frame must have ended with
        // Flush.
        clip = null;
    }

    /// <summary>Clips what follows to a rectangle in render-target pixels, or not at all.</summary>
    public void SetClip(Rectangle? scissor)
    {
        if (scissor != clip)
        {
            // The clip is read only in Flush, so quads already gathered must go out under the old
            // rectangle first.
            Flush();
            clip = scissor;
        }
    }

    /// <summary>Adds a quad: corners in design coordinates, texture coordinates 0..1.</summary>
    public void Add(Texture2D tex, Color color, System.Numerics.Vector2 topLeft, System.Numerics.Vector2 topRight, System.Numerics.Vector2 bottomLeft, System.Numerics.Vector2 bottomRight, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        // Must come before the index is computed, as a flush sets the quad count back to 0.
        Reserve(tex);
        var i = quads * 4;
        vertices[i + 0] = new VertexPositionColorTexture(new Vector3(topLeft.X, topLeft.Y, 0), color, uvTopLeft);
        vertices[i + 1] = new VertexPositionColorTexture(new Vector3(topRight.X, topRight.Y, 0), color, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        vertices[i + 2] = new VertexPositionColorTexture(new Vector3(bottomLeft.X, bottomLeft.Y, 0), color, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        vertices[i + 3] = new VertexPositionColorTexture(new Vector3(bottomRight.X, bottomRight.Y, 0), color, uvBottomRight);
        quads++;
    }

    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(tex);
        var i = quads * 4;
        vertices[i + 0] = Carry(topLeft);
        vertices[i + 1] = Carry(topRight);
        vertices[i + 2] = Carry(bottomLeft);
        vertices[i + 3] = Carry(bottomRight);
        quads++;
    }

    public void Flush()
    {
        if (quads == 0 || texture is null)
        {
            return;
        }

        times?.Mark(FramePhase.Batch);
        var device = GraphicsDevice;
        // Set at each flush, since other drawing may have changed the device's state. With no
        // depth test, later quads cover earlier ones.
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (clip is { } scissor)
        {
            device.RasterizerState = clipped;
            device.ScissorRectangle = scissor;
        }
        else
        {
            device.RasterizerState = unclipped;
        }

        // Has to precede pass.Apply, which hands the effect's parameters to the device.
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }

        DrawCalls++;
        // The texture stays set, so further quads with it carry on without another flush.
        quads = 0;
        times?.Mark(FramePhase.Submit);
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        unclipped.Dispose();
    }

    private void Reserve(Texture2D tex)
    {
        if (!ReferenceEquals(tex, texture) || quads == MaxQuads)
        {
            Flush();
            texture = tex;
        }
    }

    private VertexPositionColorTexture Carry(VertexPositionColorTexture v)
    {
        // Transformed on arrival, so TextTransform can change between lines without a flush. With
        // a flip and origin (100, 50), point (10, 5) lands on (110, 45).
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(v.Position.X, v.Position.Y), TextTransform);
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0), v.Color, v.TextureCoordinate);
    }
}
