using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Car, house and tree templates, and where new cars enter the field.
public partial class gameInfo
{
    // template 17 is the special car, handed out once per scene
    private const int UniqueCar = 17;

    /// <summary>A car template (not a clone), index 17 at most once per scene in practice.</summary>
    public Prefab MakeGetCar()
    {
        for (var draw = 0; draw < 100; draw++)
        {
            var i = Random.Range(0, ObjCar.Length);
            if (i != UniqueCar) return ObjCar[i];
            if (!NotUnique17)
            {
                NotUnique17 = true;
                return ObjCar[i];
            }
        }
        return ObjCar[UniqueCar];
    }

    /// <summary>A random house at <paramref name="v"/>, turned to face across the nearest road.</summary>
    public SceneObject MakeObj_house(LineManager lm, Vector3 v)
    {
        var template = ObjHouse[Random.Range(0, ObjHouse.Length)];
        var d = lm.getNearPointVector(v);
        // the road direction turned 90° clockwise seen from above
        var facing = new Vector3(d.Z, 0f, -d.X);
        var house = Scene.Instantiate(template, v, Angles.LookRotation(facing));
        InitObj(house);
        return house;
    }

    /// <summary>A random tree at <paramref name="v"/>, unrotated.</summary>
    public SceneObject MakeObj_tree(LineManager lm, Vector3 v)
    {
        var template = ObjTree[Random.Range(0, ObjTree.Length)];
        var tree = Scene.Instantiate(template, v, Quaternion.Identity);
        InitObj(tree);
        return tree;
    }

    private void InitObj(SceneObject obj) => (obj.Get<Objs>() ?? obj.GetInChildren<Objs>())?.Init(this);

    /// <summary>A point 1 unit outside a random corner of the play field.</summary>
    public Vector3 getOutRangePosition()
    {
        var x = Random.Value >= 0.5f ? gsWidthMax2 + 1f : -(gsWidthMax2 + 1f);
        var z = Random.Value >= 0.5f ? gsHeightMax2 + 1f : -(gsHeightMax2 + 1f);
        return new Vector3(x, 0f, z);
    }

    /// <summary>On the centre line, 6 units inside the bottom edge.</summary>
    public Vector3 getOutRangePosition1st() => new(0f, 0f, 6f - gsHeightMax2);
}
