using System.Globalization;
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Debug view of the road model: a marker on every drawn point, its direction and every lane offset.</summary>
public class _DebugPointer : Component
{
    public SceneObject? goPar;
    /// <summary>One group per drawn point.</summary>
    public Prefab? goPar2;
    public Prefab? deb_Touch;
    public Prefab? deb_Vec;
    /// <summary>Markers of the first, second and third left-lane offset.</summary>
    public Prefab? deb_L2, deb_CL, deb_L;
    /// <summary>Markers of the first, second and third right-lane offset.</summary>
    public Prefab? deb_R2, deb_CR, deb_R;
    public List<SceneObject> pars = new();
    public int no = 1;
    public bool isDisping;

    public void Init()
    {
        isDisping = false;
        pars = new List<SceneObject>();
        no = 1;
    }

    /// <summary>Makes the markers of every line of <paramref name="lm"/>.</summary>
    public void Disp(LineManager lm)
    {
        var count = Math.Min(lm.MaxLine, lm.Lines.Count);
        for (var i = 0; i < count; i++)
        {
            var line = lm.Lines[i];
            for (var j = 0; j < line.MaxPoint; j++) DispPoint(line, j);
        }
        isDisping = true;
    }

    private void DispPoint(_LineData line, int j)
    {
        var p = line.TouchXY[j];
        var group = goPar2 is not null
            ? Scene.Instantiate(goPar2, Vector3.Zero, Quaternion.Identity)
            : Scene.CreateObject("group");
        Marker(deb_Vec, group, p, Angles.LookRotation(line.NextVec[j]));
        Marker(deb_Touch, group, p, Quaternion.Identity);
        Offsets(line.L[j], group, p, deb_L2, deb_CL, deb_L);
        Offsets(line.R[j], group, p, deb_R2, deb_CR, deb_R);
        group.Name = "Par" + no.ToString("000", CultureInfo.InvariantCulture);
        no++;
        if (goPar is not null) group.SetParent(goPar);
        pars.Add(group);
    }

    private void Offsets(_MovePoint mp, SceneObject group, Vector3 p, Prefab? first, Prefab? second, Prefab? third)
    {
        Prefab?[] markers = [first, second, third];
        for (var k = 0; k < mp.max && k < 3; k++) Marker(markers[k], group, p + mp.Point[k], Quaternion.Identity);
    }

    private void Marker(Prefab? template, SceneObject group, Vector3 at, Quaternion rotation)
    {
        if (template is null) return;
        Scene.Instantiate(template, at, rotation, group);
    }

    /// <summary>Removes every marker.</summary>
    public void DispReset()
    {
        foreach (var g in pars) Scene.Destroy(g);
        pars.Clear();
        isDisping = false;
    }

    public bool isDisp() => isDisping;
}
