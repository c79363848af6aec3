using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PetalSalon.Desktop.Rendering;

/// <summary>Texture coordinates of a unit-quad point (v up from the bottom): u * ScaleU + OffsetU
/// across, (1 - v) * ScaleV + OffsetV down; the identity for a picture filling its own texture.</summary>
public readonly record struct UvMap(float ScaleU, float OffsetU, float ScaleV, float OffsetV)
{
    public static readonly UvMap Whole = new(1, 0, 1, 0);
}

/// <summary>
/// Draws convex textured polygons given in unit-quad coordinates (radial fills, sheared quads)
/// as a triangle fan, with whatever blend, stencil and scissor state the device holds.
/// </summary>
public sealed class PolygonBatch(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect _effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[64];

    public void DrawConvex(Texture2D texture, in Matrix3x2 m, ReadOnlySpan<Vector2> unitPoints, UvMap uv, XnaColor color,
        int viewportWidth, int viewportHeight, AlphaTestEffect? maskEffect)
    {
        int n = Math.Min(unitPoints.Length, _vertices.Length / 3);
        if (n < 3) return;
        int v = 0;
        for (int i = 1; i < n - 1; i++)
        {
            _vertices[v++] = Vertex(unitPoints[0], m, uv, color);
            _vertices[v++] = Vertex(unitPoints[i], m, uv, color);
            _vertices[v++] = Vertex(unitPoints[i + 1], m, uv, color);
        }
        var projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, viewportWidth, viewportHeight, 0, 0, 1);
        Effect effect;
        if (maskEffect != null)
        {
            maskEffect.Texture = texture;
            effect = maskEffect;
        }
        else
        {
            _effect.Projection = projection;
            _effect.Texture = texture;
            effect = _effect;
        }
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, v / 3);
        }
    }

    private static VertexPositionColorTexture Vertex(Vector2 unit, in Matrix3x2 m, UvMap uv, XnaColor color)
    {
        var p = Vector2.Transform(unit, m);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), color,
            new Microsoft.Xna.Framework.Vector2(unit.X * uv.ScaleU + uv.OffsetU, (1 - unit.Y) * uv.ScaleV + uv.OffsetV));
    }

    public void Dispose() => _effect.Dispose();
}
