using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Overhead camera clamp, unit conversion, speed gauge and heading difference.
public partial class gameInfo
{
    /// <summary>
    /// Shifts <paramref name="v"/> (where the caller has just put the camera) so that the camera's
    /// view of the ground stays inside the play field, then moves the camera there.
    /// </summary>
    public void getSetCamWidthHeight(Camera cam, ref Vector3 v)
    {
        var depth = cam.Transform.Position.Y;
        var lowerLeft = cam.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var upperRight = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, depth));
        cL = lowerLeft.X;
        cB = lowerLeft.Z;
        cR = upperRight.X;
        cT = upperRight.Z;
        // both tests use the corners measured above, so a view wider than the field gets both
        if (cL < -gsWidthMax2) v.X += -gsWidthMax2 - cL;
        if (cR > gsWidthMax2) v.X += gsWidthMax2 - cR;
        if (cB < -gsHeightMax2) v.Z += -gsHeightMax2 - cB;
        if (cT > gsHeightMax2) v.Z += gsHeightMax2 - cT;
        cam.Transform.Position = v;
    }

    /// <summary>
    /// Keeps a car's next position <paramref name="t"/> inside the field: each edge it crosses (left,
    /// right, bottom, top in that order; exactly on the edge is inside) puts it on that edge and
    /// mirrors that component of <paramref name="dir"/>. Returns how many edges it met, 0 to 2.
    /// </summary>
    public int BounceInField(ref Vector3 t, ref Vector3 dir)
    {
        var n = 0;
        if (t.X < -gsWidthMax2) { t.X = -gsWidthMax2; dir.X = -dir.X; n++; }
        if (t.X > gsWidthMax2) { t.X = gsWidthMax2; dir.X = -dir.X; n++; }
        if (t.Z < -gsHeightMax2) { t.Z = -gsHeightMax2; dir.Z = -dir.Z; n++; }
        if (t.Z > gsHeightMax2) { t.Z = gsHeightMax2; dir.Z = -dir.Z; n++; }
        return n;
    }

    /// <summary><paramref name="sz"/> pixels in world units of an orthographic camera.</summary>
    public float pixTo3D(Camera orthoCam, float sz) => sz * 2f * orthoCam.OrthographicSize / Screen.Height;

    /// <summary>Draws the cockpit's vertical speed bar, growing upward from <paramref name="minPosY"/>.</summary>
    public void setSpeed(float minPosY, float szY, ref Vector3 spV, ref Vector3 spS, ref Vector2 spM,
        float sp, float spMax, SceneObject goSp, Material m)
    {
        var f = spMax > 0f ? sp / spMax : 0f;
        spf = f;
        spS.Y = f * szY;
        goSp.Transform.LocalScale = spS;
        spV.Y = goSp.Transform.LocalScale.Y * 0.5f + minPosY;
        goSp.Transform.LocalPosition = spV;
        spM.Y = f;
        m.MainTextureScale = new Vector2(spM.X, f);
    }

    /// <summary>Signed heading difference d2 − d1 in degrees, wrapped into (−180, 180].</summary>
    public float getDegSa(float d1, float d2)
    {
        var d = d2 - d1;
        var t = d - MathF.Floor(d / 360f) * 360f;
        if (t > 180f) t -= 360f;
        sub = t;
        return t;
    }
}
