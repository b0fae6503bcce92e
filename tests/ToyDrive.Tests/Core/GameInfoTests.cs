/*
 * Exercises the Info object of a RoadWorld: angle differences, the size of the playing field, its
 * border, the camera limits, the side of the road, the choice and placing of cars and scenery, and
 * the speed gauge. Each test builds its own RoadWorld and hands over the camera, border pieces or
 * templates a call works on before making that call. Where a result depends on chance, the world
 * gets a seed or a script of draws, so the expected values are exact.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;
using ToyDrive.Tests.Road;
using static ToyDrive.Tests.Road.RoadWorld;

namespace ToyDrive.Tests.Core;

public class GameInfoTests
{
    // an overhead camera looking straight down, as the scenes place it
    private static Camera OverheadCamera(RoadWorld w, Vector3 at)
    {
        var obj = w.Host.Scene.CreateObject("cam");
        obj.Transform.Position = at;
        obj.Transform.Rotation = Angles.Euler(90, 0, 0);
        return obj.Add<Camera>();
    }

    /// <summary>
    /// The position in the array decides a piece's place: index 0 stands at the -x edge, 1 faces
    /// +z, 3 stands at the -z edge, and a fifth, index 4, is the one Init5 keeps.
    /// </summary>
    private static SceneObject[] Pieces(RoadWorld w, int n) =>
        Enumerable.Range(0, n).Select(i => w.Host.Scene.CreateObject("waku" + i)).ToArray();

    /// <summary>
    /// The result is d2 - d1 brought into the range above -180 up to 180. From 350 to 10 the
    /// difference is -340, and adding 360 gives 20; a half turn comes out as +180 in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-190f, 0f, -170f)]
    [InlineData(45f, 45f, 0f)]
    public void GetDegSa_WrapsIntoMinus180To180(float d1, float d2, float expected)
    {
        var w = new RoadWorld();
        Assert.Equal(expected, w.Info.getDegSa(d1, d2), 4);
    }

    [Fact]
    public void Init_MeasuresTheFieldFromTheHighestViewAndPlacesTheBorder()
    {
        var w = new RoadWorld();
        var cam = OverheadCamera(w, new Vector3(5, 50, 7));
        var pieces = Pieces(w, 4);
        // Pieces and materials must be in place before Init, which positions and scales the pieces
        // and sets the texture scales.
        w.Info.outLTRB = pieces;
        w.Info.matWakuLR = new Material("lr", Color.White);
        w.Info.matWakuTB = new Material("tb", Color.White);
        w.Info.Init(cam, 120);

        // from 120 up with a 60° view on a 1280 × 720 screen the camera sees 2·120·tan 30° deep
        var seenDepth = 240f * MathF.Tan(MathF.PI / 6);
        Assert.Equal(seenDepth, w.Info.gsHeight, 2);
        Assert.Equal(seenDepth * 16 / 9, w.Info.gsWidth, 2);
        // The border stands at 0.6 of the seen size from the centre, a tenth of that size beyond
        // the edge of the view. Here the view is about 246.3 by 138.6, so the border lies near x =
        // 147.8 and z = 83.1.
        Assert.Equal(0.6f * w.Info.gsWidth, w.Info.gsWidthMax2, 3);
        Assert.Equal(0.6f * w.Info.gsHeight, w.Info.gsHeightMax2, 3);
        Assert.Equal((1280f, 720f, 640f, 360f), (w.Info.ScreenW, w.Info.ScreenH, w.Info.ScreenW2, w.Info.ScreenH2));
        // the camera ends centred over the origin at its own height
        Assert.Equal(new Vector3(0, 50, 0), cam.Transform.Position);

        var left = pieces[0].Transform;
        // A piece's length runs along its own x axis. The left piece is turned to face -x, so that
        // axis lies along the world's z and takes the height of the field, not its width.
        Assert.Equal(new Vector3(w.Info.gsHeightMax, 1, 1), left.LocalScale);
        Near(new Vector3(-w.Info.gsWidthMax2, 0.5f, 0), left.Position);
        Near(-Vector3.UnitX, left.Forward);
        Near(Vector3.UnitZ, pieces[1].Transform.Forward);
        Near(new Vector3(0, 0.5f, -w.Info.gsHeightMax2), pieces[3].Transform.Position, 1e-4f);
        // The repeat count is cut to a whole number, so the pattern ends on a full repeat: a
        // length of about 166.3 gives 166.
        Assert.Equal(new Vector2(MathF.Truncate(w.Info.gsHeightMax), 1), w.Info.matWakuLR.MainTextureScale);
        Assert.Equal(new Vector2(MathF.Truncate(w.Info.gsWidthMax), 1), w.Info.matWakuTB.MainTextureScale);
    }

    /// <summary>
    /// The size also selects the initialiser: 86 stands for Init2, 66 for Init6 and 306 for Init5.
    /// The half size is the distance from the centre to each edge.
    /// </summary>
    [Theory]
    [InlineData(86f, 43f)]
    [InlineData(66f, 33f)]
    [InlineData(306f, 153f)]
    public void FixedFieldInitialisers_SizeAndBorder(float size, float half)
    {
        var w = new RoadWorld();
        var pieces = Pieces(w, 5);
        w.Info.outLTRB = pieces;
        var cam = OverheadCamera(w, new Vector3(0, 30, 0));
        if (size == 86f) w.Info.Init2(cam, 120);
        else if (size == 66f) w.Info.Init6(cam, 120);
        else w.Info.Init5(cam, 120);
        Assert.Equal((size, size, size, size), (w.Info.gsWidth, w.Info.gsHeight, w.Info.gsWidthMax, w.Info.gsHeightMax));
        Assert.Equal((half, half), (w.Info.gsWidthMax2, w.Info.gsHeightMax2));
        // One frame runs before the object list is read, so that pieces removed by the initialiser
        // are gone from the scene.
        w.Host.Frame();
        if (size == 306f)
        {
            // one short piece at the bottom edge, the four others gone
            Assert.All(pieces[..4], p => Assert.DoesNotContain(p, w.Host.Scene.Objects));
            Assert.Equal(new Vector3(5, 1, 1), pieces[4].Transform.LocalScale);
            Near(new Vector3(0, 0.5f, -half), pieces[4].Transform.Position);
        }
        else Assert.Equal(new Vector3(size, 1, 1), pieces[2].Transform.LocalScale);

        // a resized window changes the screen metrics, never a fixed field
        w.Host.Screen.Resize(1000, 800);
        // The new screen metrics are read only after a frame has run since the resize; 1000 / 800
        // gives the ratio 1.25.
        w.Host.Frame();
        Assert.Equal((1000f, 800f, 500f, 400f, 1.25f), (w.Info.ScreenW, w.Info.ScreenH, w.Info.ScreenW2, w.Info.ScreenH2, w.Info.WperH));
        Assert.Equal((half, half), (w.Info.gsWidthMax2, w.Info.gsHeightMax2));
    }

    /// <summary>
    /// The side gives the edge the view sticks out over, and the expected shift points the other
    /// way. The last row keeps the camera in the middle, where nothing may move.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2f, 0f)]
    [InlineData(1, 0, -2f, 0f)]
    [InlineData(0, -1, 0f, 2f)]
    [InlineData(0, 1, 0f, -2f)]
    [InlineData(0, 0, 0f, 0f)]
    public void GetSetCamWidthHeight_ViewTwoUnitsPastAnEdge_MovedBack(int sideX, int sideZ, float dx, float dz)
    {
        var w = new RoadWorld();
        var cam = OverheadCamera(w, new Vector3(0, 20, 0));
        w.Info.Init2(cam, 120);
        // The third value is the distance from the camera; 20 equals its height, so the point lies
        // on the ground. It must be measured while the camera is above the origin: the lower left
        // corner then has negative x and z, and negating them gives half the view's width and
        // depth.
        var corner = cam.ScreenToWorldPoint(new Vector3(0, 0, 20));
        var halfW = -corner.X;
        var halfH = -corner.Z;
        // the view edge on that side lies 2 units beyond the field's edge at 43
        var v = new Vector3(sideX * (45 - halfW), 20, sideZ * (45 - halfH));
        // At height 20 the view reaches about 20.5 units sideways, so the camera goes to x = 24.5,
        // its edge lies at 45, and the correction brings it to 22.5 with the edge at 43.
        cam.Transform.Position = v;
        var start = v;
        w.Info.getSetCamWidthHeight(cam, ref v);
        Assert.Equal(start.X + dx, v.X, 3);
        Assert.Equal(start.Z + dz, v.Z, 3);
        // The corrected position has to arrive in both places, the ref argument and the camera
        // itself.
        Assert.Equal(v, cam.Transform.Position);
    }

    [Fact]
    public void ReverseRoad_Twice_RestoresSideAndStoredValue()
    {
        var w = new RoadWorld();
        var cam = OverheadCamera(w, new Vector3(0, 30, 0));
        w.Info.Init2(cam, 120);
        Assert.True(w.Info.RoadLeft);
        w.Info.ReverseRoad();
        Assert.False(w.Info.RoadLeft);
        // The default of 9 is neither 0 nor 1, so a value that was never stored cannot pass for a
        // stored one.
        Assert.Equal(0, w.Host.Settings.GetInt("IsRoadLeft", 9));
        w.Info.ReverseRoad();
        Assert.True(w.Info.RoadLeft);
        Assert.Equal(1, w.Host.Settings.GetInt("IsRoadLeft", 9));
        // the next scene reads the stored side
        w.Info.ReverseRoad();
        var next = new RoadWorld();
        // The second world has settings of its own, so the value is carried over by hand, and
        // before Init2, after which the side is expected to match it.
        next.Host.Settings.SetInt("IsRoadLeft", w.Host.Settings.GetInt("IsRoadLeft", 1));
        next.Info.Init2(OverheadCamera(next, Vector3.UnitY), 120);
        Assert.False(next.Info.RoadLeft);
    }

    /// <summary>
    /// Makes n templates whose instances carry an Objs component, because the MakeObj methods are
    /// expected to set ginfo on it.
    /// </summary>
    private static Prefab[] Templates(int n, Func<int, string>? name = null) =>
        Enumerable.Range(0, n).Select(i => new Prefab(name?.Invoke(i) ?? "t" + i, s =>
        {
            var o = s.CreateObject("t" + i);
            o.Add<Objs>();
            return o;
        })).ToArray();

    [Fact]
    public void MakeGetCar_Template17_HandedOutAtMostOnce()
    {
        var w = new RoadWorld(seed: 5);
        w.Info.ObjCar = Templates(20);
        // Template 17 must turn up exactly once in 3000 draws, while the other 19 keep coming.
        // With so many draws, missing one of them altogether is practically impossible, and the
        // fixed seed makes the run repeatable.
        var picks = Enumerable.Range(0, 3000).Select(_ => Array.IndexOf(w.Info.ObjCar, w.Info.MakeGetCar())).ToList();
        Assert.Equal(1, picks.Count(i => i == 17));
        Assert.Equal(20, picks.Distinct().Count());
        Assert.True(w.Info.NotUnique17);
    }

    [Fact]
    public void MakeGetCar_Template17Drawn_AgainDrawsAnother()
    {
        var w = new RoadWorld();
        w.Info.ObjCar = Templates(18);
        // Gives the middle of the i-th of 18 equal slices of 0 to 1, away from rounding at the
        // borders: for 17 it is about 0.972, which times 18 is 17.5 and cuts down to 17.
        double Index(int i) => (i + 0.5) / 18;
        // The first draw hands out template 17. The second call meets 17 twice more, rejects it
        // both times and takes 4, so two cars use up all four draws.
        w.Random.Script(Index(17), Index(17), Index(17), Index(4));
        Assert.Same(w.Info.ObjCar[17], w.Info.MakeGetCar());
        Assert.Same(w.Info.ObjCar[4], w.Info.MakeGetCar());
        Assert.Equal(0, w.Random.ScriptedLeft);
    }

    [Fact]
    public void MakeObj_House_FacesAcrossTheNearestRoad_TreeUnrotated()
    {
        var w = new RoadWorld();
        w.Info.ObjHouse = Templates(3);
        w.Info.ObjTree = Templates(2);
        // no road: +z turned 90° clockwise, that is +x
        var house = w.Info.MakeObj_house(w.Lm, P(5, 5));
        Near(Vector3.UnitX, house.Transform.Forward);
        Assert.Equal(P(5, 5), house.Transform.Position);
        Assert.Same(w.Info, house.Get<Objs>()!.ginfo);
        w.Line(P(0, 0), P(3, 0), P(6, 0));
        // The road runs along x and the house stands on its +z side, so facing -z means looking at
        // the road.
        Near(-Vector3.UnitZ, w.Info.MakeObj_house(w.Lm, P(2, 3)).Transform.Forward);
        var tree = w.Info.MakeObj_tree(w.Lm, P(-4, 2));
        Assert.Equal(Quaternion.Identity, tree.Transform.Rotation);
        Assert.Same(w.Info, tree.Get<Objs>()!.ginfo);
    }

    [Fact]
    public void OutRangePositions_CornerOutsideAndStartOnTheCentreLine()
    {
        var w = new RoadWorld();
        w.Info.Init2(OverheadCamera(w, Vector3.UnitY), 120);
        w.Random.Script(0.5, 0.4999);
        // The field reaches 43 units from the centre, so the corner lies one unit outside on both
        // axes, and the starting point below lies 6 units inside the edge at -43.
        Assert.Equal(new Vector3(44, 0, -44), w.Info.getOutRangePosition());
        Assert.Equal(new Vector3(0, 0, -37), w.Info.getOutRangePosition1st());
    }

    [Fact]
    public void PixTo3DAndSetSpeed()
    {
        var w = new RoadWorld();
        var ortho = OverheadCamera(w, Vector3.UnitY);
        ortho.Orthographic = true;
        // OrthographicSize is half the height of the view.
        ortho.OrthographicSize = 5;
        // 720 pixels span 10 units
        Assert.Equal(1f, w.Info.pixTo3D(ortho, 72), 5);

        var gauge = w.Host.Scene.CreateObject("gauge");
        var mat = new Material("gauge", Color.Green);
        Vector3 pos = new(3, 0, 1), scale = new(0.5f, 0, 1);
        Vector2 tex = new(1, 0);
        // The expected values fit a fill of 10 / 20 = 0.5: the height is 4 * 0.5 = 2, and the
        // centre lies at 0.1 + 2 / 2 = 1.1, so the foot of the gauge stays at 0.1 while its top
        // moves. The texture is cut to the same half; the x and z parts stay as passed in.
        w.Info.setSpeed(0.1f, 4, ref pos, ref scale, ref tex, 10, 20, gauge, mat);
        Assert.Equal(new Vector3(0.5f, 2, 1), gauge.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 1.1f, 1), gauge.Transform.LocalPosition);
        Assert.Equal(new Vector2(1, 0.5f), mat.MainTextureScale);
    }
}
