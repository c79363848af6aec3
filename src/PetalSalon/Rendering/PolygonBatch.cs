using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PetalSalon.Desktop.Rendering;

/// <summary>
/// Draws convex textured polygons given in unit-quad coordinates (radial fills, sheared quads)
/// as a triangle fan, with whatever blend, stencil and scissor state the device holds.
/// </summary>
public sealed class PolygonBatch(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect _effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[64];

    public void DrawConvex(Texture2D texture, in Matrix3x2 m, ReadOnlySpan<Vector2> unitPoints, XnaColor color,
        int viewportWidth, int viewportHeight, AlphaTestEffect? maskEffect)
    {
        int n = Math.Min(unitPoints.Length, _vertices.Length / 3);
        if (n < 3) return;
        int v = 0;
        for (int i = 1; i < n - 1; i++)
        {
            _vertices[v++] = Vertex(unitPoints[0], m, color);
            _vertices[v++] = Vertex(unitPoints[i], m, color);
            _vertices[v++] = Vertex(unitPoints[i + 1], m, color);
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

    private static VertexPositionColorTexture Vertex(Vector2 unit, in Matrix3x2 m, XnaColor color)
    {
        var p = Vector2.Transform(unit, m);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), color,
            new Microsoft.Xna.Framework.Vector2(unit.X, 1 - unit.Y));
    }

    public void Dispose() => _effect.Dispose();
}
