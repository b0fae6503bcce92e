using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// The drawn road may be lighter than the surface the walk builds, which stays the collision mesh:
// on a straight stretch of steps of one length, one quad over the whole stretch with the texture
// repeated once per step shows the same picture as a quad a step.
public abstract partial class RoadMeshBuilder
{
    // steps of a stretch drawn as one may differ this much in length: the grain along the road stretches no more
    private const float StepLengthSlack = 0.05f;

    // how far a corner may stray from the straight line of its stretch
    private const float StraightSlack = 1e-3f;

    /// <summary>
    /// The surface just walked (<see cref="ver"/>, <see cref="tri"/>, <see cref="uv"/>) as it is drawn:
    /// every run of quads along straight edges with steps of one length joined into one quad; bend
    /// triangles and corner patches as they are. Every quad and triangle keeps its own vertices.
    /// </summary>
    protected Mesh DrawnSurface(string name)
    {
        var drawn = new DrawnRoad();
        Stretch? run = null;
        for (var t = 0; t < tri.Count;)
        {
            if (QuadAt(t) is { } a)
            {
                var (l0, r0, l1, r1) = (ver[a], ver[a + 1], ver[a + 2], ver[a + 3]);
                if (run is { } r && r.TakesNext(l0, r0, l1, r1)) run = r with { L1 = l1, R1 = r1, Steps = r.Steps + 1 };
                else
                {
                    if (run is { } done) drawn.Quad(done);
                    run = new Stretch(l0, r0, l1, r1, 1);
                }
                t += 6;
                continue;
            }
            if (run is { } open) drawn.Quad(open);
            run = null;
            drawn.Triangle(ver[tri[t]], ver[tri[t + 1]], ver[tri[t + 2]], uv[tri[t]], uv[tri[t + 1]], uv[tri[t + 2]]);
            t += 3;
        }
        if (run is { } last) drawn.Quad(last);
        return drawn.ToMesh(name);
    }

    // the first vertex of a quad laid by AddQuadIndices whose indices start at t, or null
    private int? QuadAt(int t)
    {
        if (t + 6 > tri.Count) return null;
        var a = tri[t];
        return tri[t + 1] == a + 2 && tri[t + 2] == a + 1 && tri[t + 3] == a + 2 && tri[t + 4] == a + 3 && tri[t + 5] == a + 1 ? a : null;
    }

    // quads joined so far: from the near corners of the first to the far corners of the last
    private readonly record struct Stretch(Vector3 L0, Vector3 R0, Vector3 L1, Vector3 R1, int Steps)
    {
        private float StepL => Vector3.Distance(L0, L1) / Steps;
        private float StepR => Vector3.Distance(R0, R1) / Steps;

        public bool TakesNext(Vector3 l0, Vector3 r0, Vector3 l1, Vector3 r1) =>
            Vector3.Distance(l0, L1) < 1e-4f && Vector3.Distance(r0, R1) < 1e-4f
            && OnLine(L0, L1, l1) && OnLine(R0, R1, r1)
            // the two edges run side by side, so the texture lies on the joined quad as on its steps
            && Like(StepL, StepR) && Like(Vector3.Distance(l0, l1), StepL) && Like(Vector3.Distance(r0, r1), StepR);

        private static bool Like(float a, float b) => MathF.Abs(a - b) <= StepLengthSlack * MathF.Max(a, b);

        // p lies ahead of b on the line from a through b
        private static bool OnLine(Vector3 a, Vector3 b, Vector3 p)
        {
            var along = b - a;
            var ahead = p - b;
            if (along.LengthSquared() < 1e-12f || Vector3.Dot(along, ahead) <= 0) return false;
            var d = Vector3.Normalize(along);
            return (ahead - d * Vector3.Dot(ahead, d)).Length() < StraightSlack;
        }
    }

    private sealed class DrawnRoad
    {
        private readonly List<Vector3> _ver = new();
        private readonly List<int> _tri = new();
        private readonly List<Vector2> _uv = new();

        // wound as the walk's quads: (0, 2, 1), (2, 3, 1); v counts the steps, so the texture repeats once a step
        public void Quad(Stretch s)
        {
            var i = _ver.Count;
            _ver.AddRange([s.L0, s.R0, s.L1, s.R1]);
            _uv.AddRange([new(0f, 0f), new(1f, 0f), new(0f, s.Steps), new(1f, s.Steps)]);
            _tri.AddRange([i, i + 2, i + 1, i + 2, i + 3, i + 1]);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
        {
            var i = _ver.Count;
            _ver.AddRange([a, b, c]);
            _uv.AddRange([ua, ub, uc]);
            _tri.AddRange([i, i + 1, i + 2]);
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh(name) { Vertices = _ver.ToArray(), Triangles = _tri.ToArray(), UV = _uv.ToArray() };
            mesh.RecalculateNormals();
            return mesh;
        }
    }
}
