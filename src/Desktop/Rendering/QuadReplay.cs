using Raylib_cs;

namespace ToyDrive.Desktop;

/// <summary>
/// Hands line-strip and particle quads to Raylib's batch, seen from both sides: the renderer's own
/// (planned ahead) and the plain baseline's copy of them, which mirrors the world in z.
/// </summary>
internal static class QuadReplay
{
    public static void Draw(List<QuadVertex> quads, bool mirrorZ)
    {
        if (quads.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        var z = mirrorZ ? -1f : 1f;
        var texture = uint.MaxValue;
        for (var i = 0; i + 3 < quads.Count; i += 4)
        {
            if (quads[i].Texture != texture)
            {
                if (texture != uint.MaxValue) Rlgl.End();
                Rlgl.SetTexture(texture = quads[i].Texture);
                Rlgl.Begin(DrawMode.Quads);
            }
            Rlgl.CheckRenderBatchLimit(4);
            for (var k = i; k < i + 4; k++)
            {
                var q = quads[k];
                Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
                Rlgl.TexCoord2f(q.Uv.X, q.Uv.Y);
                Rlgl.Vertex3f(q.Position.X, q.Position.Y, z * q.Position.Z);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
