using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orbin.Engine.Desktop;

/// <summary>Submits a quad batch: one indexed draw per run, pixel coordinates with the origin at the bottom-left.</summary>
public sealed class QuadRenderer : IDisposable
{
    // Premultiplied colours: additive light is simply source plus destination.
    private static readonly BlendState Additive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One, AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One,
    };

    // Canvas parts that reach past the canvas edge (the footer bar, a window sliding in) stay out of the black bars.
    private static readonly RasterizerState Clipped = new() { Name = "ClippedCullNone", CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private int[] indices = [];

    public QuadRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls the last batch took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times the last batch bound a texture other than the one before.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Draws the batch; nothing lands outside <paramref name="clip"/>, window pixels with the origin top-left.</summary>
    public void Draw(QuadBatch batch, int targetWidth, int targetHeight, PlayArea clip)
    {
        DrawCalls = 0;
        TextureSwitches = 0;
        if (batch.QuadCount == 0) return;
        EnsureIndices(batch.QuadCount);
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, 0, targetHeight, -1, 1);
        device.RasterizerState = Clipped;
        device.ScissorRectangle = new Rectangle(clip.X, clip.Y, clip.Width, clip.Height);
        device.DepthStencilState = DepthStencilState.None;
        object? bound = null;
        var runs = batch.Runs;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            DrawCalls++;
            if (!ReferenceEquals(bound, run.Texture)) TextureSwitches++;
            bound = run.Texture;
            device.BlendState = run.Blend switch
            {
                QuadBlend.Additive => Additive,
                QuadBlend.Opaque => BlendState.Opaque,
                _ => BlendState.AlphaBlend,
            };
            effect.Texture = (Texture2D)run.Texture;
            effect.CurrentTechnique.Passes[0].Apply();
            device.SamplerStates[0] = SamplerState.LinearClamp;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batch.Vertices, run.FirstQuad * 4, run.QuadCount * 4,
                indices, 0, run.QuadCount * 2);
        }
    }

    private void EnsureIndices(int quads)
    {
        if (indices.Length >= quads * 6) return;
        int n = Math.Max(quads, indices.Length / 6 * 2);
        indices = new int[n * 6];
        for (int q = 0; q < n; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
            indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
        }
    }

    public void Dispose() => effect.Dispose();
}
