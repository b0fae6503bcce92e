using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Temporary stand-in for the game context until its branch lands.</summary>
public class gameInfo : Component
{
    public Prefab? pre_touchLineRenderer;
    public SceneObject[] outLTRB = [];
    public Prefab[] ObjCar = [];
    public Prefab[] ObjHouse = [];
    public Prefab[] ObjTree = [];
    public Sounder? snd;
    public SounderBgm? bgm;
    public Material? matWakuLR;
    public Material? matWakuTB;
    public bool RoadLeft = true;
    public float ScreenW, ScreenH, gsWidth, gsHeight, gsWidthMax, gsHeightMax, gsWidthMax2 = 50, gsHeightMax2 = 30;
    public Camera? cam;
    public void Init(Camera _cam, float CameraMaxY) { cam = _cam; ScreenW = Screen.Width; ScreenH = Screen.Height; }
    public void getSetCamWidthHeight(Camera c, ref Vector3 v) => c.Transform.Position = v;
    public float pixTo3D(Camera orthoCam, float sz) => sz * 2 * orthoCam.OrthographicSize / Screen.Height;
    public void setSpeed(float minPosY, float szY, ref Vector3 spV, ref Vector3 spS, ref Vector2 spM, float sp, float spMax, SceneObject? goSp, Material? m) { }
    public float getDegSa(float d1, float d2)
    {
        var t = (d2 - d1) - MathF.Floor((d2 - d1) / 360f) * 360f;
        return t > 180 ? t - 360 : t;
    }
    public Prefab MakeGetCar() => ObjCar[Random.Range(0, ObjCar.Length)];
    public SceneObject MakeObj_house(LineManager lm, Vector3 v) => Scene.Instantiate(ObjHouse[0], v, Quaternion.Identity);
    public SceneObject MakeObj_tree(LineManager lm, Vector3 v) => Scene.Instantiate(ObjTree[0], v, Quaternion.Identity);
    public int getFlagInt(string name, int isNothing) => Settings.GetInt(name, isNothing);
    public void setFlagInt(string name, int value) => Settings.SetInt(name, value);
    public void ReverseRoad() => RoadLeft = !RoadLeft;
    public Vector3 getOutRangePosition() => new(gsWidthMax2 + 1, 0, gsHeightMax2 + 1);
    public Vector3 getOutRangePosition1st() => new(0, 0, 6 - gsHeightMax2);
}
