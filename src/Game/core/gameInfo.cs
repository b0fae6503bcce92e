using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The per-scene game context: screen metrics, the play field |x| ≤ gsWidthMax2, |z| ≤ gsHeightMax2,
/// the traffic side, the template lists, the scene's sound players and a few shared services.
/// The scene controller calls exactly one initialiser at its start.
/// </summary>
public partial class gameInfo : Component
{
    // set by the scene builder
    public Prefab? pre_touchLineRenderer;
    /// <summary>Border pieces: [0] left, [1] top, [2] right, [3] bottom, [4] the single piece of game 5.</summary>
    public SceneObject?[] outLTRB = [];
    public Prefab[] ObjCar = [];
    public Prefab[] ObjHouse = [];
    public Prefab[] ObjTree = [];
    public Sounder? snd;
    public SounderBgm? bgm;
    public Material? matWakuLR;
    public Material? matWakuTB;
    /// <summary>Traffic keeps left; replaced at initialisation by the stored "IsRoadLeft".</summary>
    public bool RoadLeft = true;

    public float ScreenW, ScreenH, ScreenW2, ScreenH2, WperH;
    public float gsWidth, gsHeight;
    public float gsWidthMax, gsHeightMax;
    public float gsWidthMax2, gsHeightMax2;
    public Camera? cam;

    /// <summary>The car template with index 17 has been handed out in this scene.</summary>
    public bool NotUnique17;

    // last values of single calls, kept only for inspection
    public float cL, cR, cB, cT, spf, sub;

    /// <summary>Game 1: the field is 1.2 times the ground the camera sees from <paramref name="CameraMaxY"/>.</summary>
    public void Init(Camera _cam, float CameraMaxY) => InitCommon(_cam, CameraMaxY, 0f, fourPieces: true);

    /// <summary>Games 2 to 4: an 86 × 86 field.</summary>
    public void Init2(Camera _cam, float CameraMaxY) => InitCommon(_cam, CameraMaxY, 86f, fourPieces: true);

    /// <summary>Game 5: a 306 × 306 field with one border piece.</summary>
    public void Init5(Camera _cam, float CameraMaxY) => InitCommon(_cam, CameraMaxY, 306f, fourPieces: false);

    /// <summary>Game 6: a 66 × 66 field.</summary>
    public void Init6(Camera _cam, float CameraMaxY) => InitCommon(_cam, CameraMaxY, 66f, fourPieces: true);

    // what the initialiser was given, to measure again when the window changes shape
    private float _cameraMaxY;
    private float _fixedSize;
    private int _screenVersion;

    // fixedSize 0 measures the field from the camera's highest view
    private void InitCommon(Camera _cam, float CameraMaxY, float fixedSize, bool fourPieces)
    {
        cam = _cam;
        _cameraMaxY = CameraMaxY;
        _fixedSize = fixedSize;
        MeasureScreen();
        RoadLeft = getFlagInt("IsRoadLeft", 1) == 1;

        var y0 = _cam.Transform.Position.Y;
        _cam.Transform.Position = new Vector3(0f, CameraMaxY, 0f);
        if (fixedSize > 0f) SetFixedField(fixedSize);
        else MeasureField(_cam, CameraMaxY);
        _cam.Transform.Position = new Vector3(0f, y0, 0f);

        if (fourPieces) PlaceFourPieces();
        else PlaceSinglePiece();
        ScaleBorderTextures();
    }

    /// <summary>
    /// A resized window: the screen metrics, and where the field is measured from the screen (game 1)
    /// the field, its borders and the overhead view in it, follow the new shape before anyone reads them.
    /// </summary>
    public override void Update()
    {
        if (cam is null || _screenVersion == Screen.Version) return;
        MeasureScreen();
        if (_fixedSize > 0f) return;
        var at = cam.Transform.Position;
        cam.Transform.Position = new Vector3(0f, _cameraMaxY, 0f);
        MeasureField(cam, _cameraMaxY);
        cam.Transform.Position = at;
        PlaceFourPieces();
        ScaleBorderTextures();
        // the field is wider than the camera's widest view, so this only ever pulls the view back in
        getSetCamWidthHeight(cam, ref at);
    }

    private void MeasureScreen()
    {
        _screenVersion = Screen.Version;
        ScreenW = Screen.Width;
        ScreenH = Screen.Height;
        ScreenW2 = ScreenW * 0.5f;
        ScreenH2 = ScreenH * 0.5f;
        WperH = ScreenW / ScreenH;
    }

    // the border texture repeats once per world unit along each piece
    private void ScaleBorderTextures()
    {
        if (matWakuLR is not null) matWakuLR.MainTextureScale = new Vector2(MathF.Truncate(gsHeightMax), 1f);
        if (matWakuTB is not null) matWakuTB.MainTextureScale = new Vector2(MathF.Truncate(gsWidthMax), 1f);
    }

    private void MeasureField(Camera c, float depth)
    {
        var corner = c.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        gsWidth = MathF.Abs(2f * corner.X);
        gsHeight = MathF.Abs(2f * corner.Z);
        gsWidthMax = 1.2f * gsWidth;
        gsHeightMax = 1.2f * gsHeight;
        gsWidthMax2 = 0.5f * gsWidthMax;
        gsHeightMax2 = 0.5f * gsHeightMax;
    }

    private void SetFixedField(float size)
    {
        gsWidth = gsHeight = gsWidthMax = gsHeightMax = size;
        gsWidthMax2 = gsHeightMax2 = size * 0.5f;
    }

    private void PlaceFourPieces()
    {
        PlacePiece(0, gsHeightMax, new Vector3(-gsWidthMax2, 0.5f, 0f), -Vector3.UnitX);
        PlacePiece(1, gsWidthMax, new Vector3(0f, 0.5f, gsHeightMax2), Vector3.UnitZ);
        PlacePiece(2, gsHeightMax, new Vector3(gsWidthMax2, 0.5f, 0f), Vector3.UnitX);
        PlacePiece(3, gsWidthMax, new Vector3(0f, 0.5f, -gsHeightMax2), -Vector3.UnitZ);
    }

    private void PlaceSinglePiece()
    {
        for (var i = 0; i < 4 && i < outLTRB.Length; i++)
            if (outLTRB[i] is { } piece) Scene.Destroy(piece);
        PlacePiece(4, 5f, new Vector3(0f, 0.5f, -gsHeightMax2), -Vector3.UnitZ);
    }

    // a piece's length runs along its local x; its forward axis points out of the field
    private void PlacePiece(int index, float length, Vector3 position, Vector3 outward)
    {
        if (index >= outLTRB.Length || outLTRB[index] is not { } piece) return;
        piece.Transform.LocalScale = new Vector3(length, 1f, 1f);
        piece.Transform.Position = position;
        piece.Transform.Rotation = Angles.LookRotation(outward);
    }
}
