using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

// Laying out the room: every toy in a free cell of the grid, the block tower and ten rows of cones.
public sealed partial class Controller6
{
    public const int ConeRows = 10;
    private const int Balls = 3;
    private const int JumpBoards = 3;

    // every toy of the room, so a new room can take the old one away
    private readonly List<SceneObject> _stage = new();

    /// <summary>Lays the toys out in a fresh grid, in their fixed order; the cone rows come last.</summary>
    public void makeStage()
    {
        StagePos = RoomLayout.NewGrid();
        for (var i = 0; i < Balls; i++) PlaceToy(ToysBall, i, RoomLayout.KindBall, watched: true);
        PlaceToy(ToysLaughBall, 0, RoomLayout.KindLaughBall, watched: true);
        mkTower(RoomLayout.GetStagePos(StagePos, RoomLayout.KindTower, Random));
        PlaceToy(ToysKoma, 0, RoomLayout.KindTop, watched: true);
        PlaceToy(ToysBkr, 0, RoomLayout.KindBox, watched: true);
        PlaceToy(ToysBaln, 0, RoomLayout.KindBalloon, watched: false);
        for (var i = 0; i < JumpBoards; i++) PlaceToy(ToysJump, 0, RoomLayout.KindJump, watched: false);
        csWater = PlaceToy(ToysWPis, 0, RoomLayout.KindWater, watched: false)?.Get<Objs6_water>();
        PlaceToy(ToysCanon, 0, RoomLayout.KindCannon, watched: false);
        for (var r = 0; r < ConeRows; r++) mkConeRow(RoomLayout.GetStagePos(StagePos, RoomLayout.KindCone, Random));
    }

    // template `index` of `list` in the next free cell; a missing template takes the cell and places nothing
    private SceneObject? PlaceToy(Prefab[] list, int index, int kind, bool watched)
    {
        var p = RoomLayout.GetStagePos(StagePos, kind, Random);
        return index < list.Length ? NewToy(list[index], p, watched) : null;
    }

    private SceneObject NewToy(Prefab template, Vector3 p, bool watched)
    {
        var o = Instantiate(template, p, Quaternion.Identity);
        _stage.Add(o);
        if (watched) listOutRange.Add(o);
        o.Call("Init", ginfo);
        return o;
    }

    /// <summary>The block tower in the cell at <paramref name="c"/>: one of three shapes along a random axis.</summary>
    private void mkTower(Vector3 c)
    {
        var axis = RoomLayout.RowAxis(Random);
        var shape = Random.Range(0, RoomLayout.TowerShapes);
        foreach (var p in RoomLayout.TowerBlocks(shape, c, axis)) mkTmk(p);
    }

    private void mkTmk(Vector3 p)
    {
        if (ToysTmk.Length == 0) return;
        var o = Instantiate(ToysTmk[Random.Range(0, ToysTmk.Length)], p, Quaternion.Identity);
        _stage.Add(o);
        if (o.Get<Objs6_tmk>() is not { } block) return;
        listTmk.Add(block);
        block.Init(this, ginfo!);
    }

    private void mkConeRow(Vector3 c)
    {
        var axis = RoomLayout.RowAxis(Random);
        foreach (var p in RoomLayout.ConeRow(c, axis))
            if (ToysCorn.Length > 0) NewToy(ToysCorn[Random.Range(0, ToysCorn.Length)], p, watched: true);
    }

    /// <summary>Takes every toy of the room away and forgets it.</summary>
    private void ClearStage()
    {
        foreach (var o in _stage) Scene.Destroy(o);
        _stage.Clear();
        listOutRange.Clear();
        listTmk.Clear();
        csWater = null;
        TumikiTime = TumikiTime2 = 0;
    }
}
