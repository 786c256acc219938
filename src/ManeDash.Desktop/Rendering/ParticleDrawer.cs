/*
 * Draws a particle system by copying its particles into a reused buffer, sorting them by distance
 * from the eye and sending quads to raylib's batch. Draw relies on the caller for blending, depth
 * state and camera matrices, and for right and up vectors that match the eye. BeginFrame resets
 * the count that the Draw calls of a frame add to.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing squares (and trails as streaks behind them), all of one system in one batch of
/// raylib's immediate quads, far ones first.
/// </summary>
internal sealed class ParticleDrawer
{
    private Particle[] buffer = new Particle[256];
    private float[] keys = new float[256];

    public int Drawn { get; private set; }

    public void BeginFrame() => Drawn = 0;

    public void Draw(ParticleSystemRenderer renderer, Raylib_cs.Texture2D texture, Vector3 eye, Vector3 right, Vector3 up)
    {
        var system = renderer.System;
        if (system is null)
            return;
        int n = system.ParticleCount;
        if (buffer.Length < n)
        {
            buffer = new Particle[n * 2];
            keys = new float[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            buffer[i] = system.View(i);
            // The sort is ascending, so the distance is negated to put far particles first:
            // distances 2 and 5 give −4 and −25, and −25 leads.
            keys[i] = -Vector3.DistanceSquared(buffer[i].Position, eye);
        }
        Array.Sort(keys, buffer, 0, n);
        var tint = renderer.DrawMaterial.Color;
        var trails = system.Trails;

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < n; i++)
        {
            ref var p = ref buffer[i];
            // The streak goes first so that the particle's own square blends over it.
            if (trails.Enabled)
                Streak(p, eye, trails, tint);
            var c = p.Color * tint;
            float h = p.Size * 0.5f;
            Quad(p.Position - right * h + up * h, p.Position - right * h - up * h, p.Position + right * h - up * h, p.Position + right * h + up * h, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Drawn += n;
    }

    private static void Streak(in Particle p, Vector3 eye, ParticleTrails trails, ManeDash.Platform.Mathematics.Color tint)
    {
        var tail = p.Position - p.Velocity * trails.Lifetime;
        var along = p.Position - tail;
        if (along.LengthSquared() < 1e-8f)
            return;
        // The cross product is at right angles to both the flight and the line to the eye, which
        // turns the strip's flat side to the viewer. It shrinks to zero for a particle flying
        // straight at the eye, and normalizing that would give NaN.
        var side = Vector3.Cross(along, eye - p.Position);
        if (side.LengthSquared() < 1e-12f)
            return;
        side = Vector3.Normalize(side) * (p.Size * trails.WidthRatio * 0.5f);
        var c = p.TrailColor * tint;
        Quad(p.Position + side, tail + side, tail - side, p.Position - side, c);
    }

    /// <summary>Corners from the top left, anticlockwise on screen.</summary>
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, ManeDash.Platform.Mathematics.Color color)
    {
        // Colour and texture coordinates are current state that each Vertex3f picks up, so they
        // must be set before it.
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }
}
