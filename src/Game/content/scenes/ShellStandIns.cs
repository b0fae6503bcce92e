/*
 * Makes simple assets purely by calculation: Panel and PlayMat paint textures pixel by pixel, Box
 * builds cuboid meshes, Car puts boxes together through Part, and Tone synthesises the clips that
 * ShellSounds keeps. The texture methods set all pixels first and call Apply once before
 * returning. The three car meshes are static and shared between cars, but Panel, PlayMat, Box and
 * Tone create a new object on each call, so a caller that wants a single copy must keep it.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>Simple pictures, clips and a box car for the shell scenes until the content kit provides them.</summary>
internal static class ShellStandIns
{
    public static Texture Panel(string name, int w, int h, Color fill, Color rim, int radius)
    {
        var t = new Texture(name, w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Adding 0.5 samples the pixel's centre. In a 64 × 64 panel the middle of the left
                // edge column gives d = -0.5, so it becomes rim at half its alpha.
                var d = RoundedDistance(x + 0.5f, y + 0.5f, w, h, radius);
                // The rim is a quarter of the radius wide: radius 16 gives 4 pixels, radius 0
                // gives no rim.
                var c = d > 0 ? Color.Clear : d > -radius * 0.25f ? rim : fill;
                // soft edge over one pixel
                if (d > -1 && d <= 0) c = c.WithAlpha(c.A * -d);
                t[x, y] = c;
            }
        t.Apply();
        return t;
    }

    // signed distance to a rounded rectangle's edge, negative inside
    private static float RoundedDistance(float x, float y, int w, int h, int r)
    {
        // Folds the point into one quadrant and measures from the rectangle shrunk by r;
        // subtracting r at the end grows it back with round corners. The centre of a 64 × 64 panel
        // with r = 16 gives -16 - 16 = -32.
        var qx = MathF.Abs(x - w / 2f) - (w / 2f - r);
        var qy = MathF.Abs(y - h / 2f) - (h / 2f - r);
        var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>A soft green mat with pale dots, one texture over the whole board.</summary>
    public static Texture PlayMat()
    {
        // Eight rows of 32 pixels: an even number, so the shifted rows still alternate where the
        // texture repeats.
        const int n = 256;
        var t = new Texture("playmat", n, n);
        var ground = Color.Hex(0xAED581);
        var dot = Color.Hex(0xC5E1A5);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                // a dot every 32 pixels, every other row shifted by half
                var cx = (x + (y / 32 % 2) * 16) % 32 - 16;
                // cx and cy run from -16 to 15 within a cell, so the dot is centred in it with a
                // radius of about 5.5 pixels.
                var cy = y % 32 - 16;
                t[x, y] = cx * cx + cy * cy < 30 ? dot : ground;
            }
        t.Apply();
        return t;
    }

    public static Mesh Box(Vector3 size)
    {
        var h = size / 2;
        // In each row U × V = N, which gives all six faces the same winding; swapping U and V
        // would turn a face inside out.
        var faces = new (Vector3 N, Vector3 U, Vector3 V)[]
        {
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        };
        var v = new List<Vector3>();
        var tris = new List<int>();
        var uv = new List<Vector2>();
        foreach (var (n, u, w) in faces)
        {
            uv.AddRange([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
            // The products work per component. For the top face of the car body, h = (0.6, 0.25,
            // 1.1) and p0 = (-0.6, 0.25, -1.1). Faces share no vertices, so each normal belongs to
            // one face and the edges stay hard.
            var p0 = (n - u - w) * h;
            var b = v.Count;
            v.AddRange([p0, p0 + 2 * u * h, p0 + 2 * (u + w) * h, p0 + 2 * w * h]);
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var mesh = new Mesh("box") { Vertices = v.ToArray(), Triangles = tris.ToArray(), UV = uv.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static readonly Mesh BodyMesh = Box(new Vector3(1.2f, 0.5f, 2.2f));
    private static readonly Mesh CabinMesh = Box(new Vector3(1.0f, 0.45f, 1.0f));
    private static readonly Mesh WheelMesh = Box(new Vector3(0.25f, 0.5f, 0.5f));

    /// <summary>
    /// The root lies at ground level: wheels 0.5 high are centred at 0.25, the body spans 0.2 to
    /// 0.7, and the cabin starts at 0.675 so that no gap shows.
    /// </summary>
    public static Prefab Car(string name, Color color) => new(name, scene =>
    {
        var root = scene.CreateObject(name);
        Part(scene, root, BodyMesh, color, new Vector3(0, 0.45f, 0));
        Part(scene, root, CabinMesh, Color.Hex(0xE3F2FD), new Vector3(0, 0.9f, -0.15f));
        foreach (var (x, z) in new[] { (-0.6f, 0.7f), (0.6f, 0.7f), (-0.6f, -0.7f), (0.6f, -0.7f) })
            Part(scene, root, WheelMesh, Color.Hex(0x37474F), new Vector3(x, 0.25f, z));
        return root;
    });

    private static void Part(Scene scene, SceneObject parent, Mesh mesh, Color color, Vector3 at)
    {
        var o = scene.CreateObject("part", parent);
        o.Transform.LocalPosition = at;
        var view = o.Add<MeshView>();
        view.Mesh = mesh;
        view.Material = new Material("car", color);
    }

    /// <summary>
    /// With hz2 at 0 or below the pitch is steady; otherwise it moves in a straight line from hz to
    /// hz2.
    /// </summary>
    public static AudioClip Tone(string name, float hz, float seconds, float hz2 = 0)
    {
        var n = (int)(seconds * AudioClip.DefaultSampleRate);
        var s = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            // t stays below 1. The attack fills the first fortieth of the clip, 5 ms of a 0.2 s
            // tone, and the fall ends near zero, which avoids a click.
            var t = i / (float)n;
            var f = hz2 > 0 ? hz + (hz2 - hz) * t : hz;
            // Summing the phase sample by sample keeps the wave continuous while the frequency
            // glides.
            phase += 2 * Math.PI * f / AudioClip.DefaultSampleRate;
            // quick attack, gentle fall
            var env = MathF.Min(1, t * 40) * (1 - t) * (1 - t);
            s[i] = (float)Math.Sin(phase) * env * 0.5f;
        }
        return new AudioClip(name, s);
    }
}
