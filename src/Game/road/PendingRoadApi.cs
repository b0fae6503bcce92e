// Temporary stand-ins for the road model until its branch lands; removed at that merge.
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

public class _LineData
{
    public int LineNo;
    public List<Vector3> TouchXY = new();
    public bool isLoop;
    public int MaxPoint;
}

public class _Line_IntersectNextInfo
{
    public bool IsIntersect;
}

public class LineManager
{
    public int MaxLine;
    public _LineData? ld;
    public void Init(gameInfo _ginfo) { }
    public void NewPoint(Vector3 p) { }
    public bool AddPoint(Vector3 p) => false;
    public bool checkLoop() => false;
    public bool TouchEnd() => false;
    public void TouchDestroy() { }
    public int getTouchCount() => 0;
    public Vector3 getLatestTouchPoint() => default;
    public void allClear() { }
    public int getLatestLineNo() => 0;
    public int getLatestPointMax() => 0;
    public Vector3 getThisPoint(int pos, bool isLeft) => default;
    public Vector3 getNearPointVector(Vector3 v) => Vector3.UnitZ;
    public bool getNextPoint(ref int LineNo, ref int pos, ref bool isLeft, _Line_IntersectNextInfo nextInfo,
        List<Vector3> nexts, ref bool isLowSpeed, ref float NoJoinTime, ref int LowSpeedCnt) => false;
    public void chkFreeCarNearPoint(Vector3 carPos, float Car_R, ref int LineNo, ref int pos, ref bool isLeft,
        ref Vector3 nextPos, _Line_IntersectNextInfo nextInfo, List<Vector3> nextPosS, ref bool isLowSpeed) { }
}

public class ControllerCreateRoad : Component
{
    public void MakeRoad(SceneObject go, _LineData _ld) { }
    public void allClear() { }
}

public class particle_touchLineRenderer : Component
{
    public void Init(gameInfo _ginfo, _LineData _ld, bool isLoop) { }
}

public class _DebugPointer : Component
{
    public void Init() { }
}
