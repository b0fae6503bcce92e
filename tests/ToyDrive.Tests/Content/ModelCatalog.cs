using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

/// <summary>Every model of the kit by a readable name, for table-driven checks.</summary>
internal static class ModelCatalog
{
    public static readonly Dictionary<string, Func<Model>> All = Build();

    /// <summary>
    /// Closed solids, whose surfaces should face away from their inside. Houses are not: the parts on
    /// their walls leave out the faces inside what they stand on (HouseTests checks what shows).
    /// </summary>
    public static IEnumerable<string> Solids => All.Keys.Where(k => k is not ("ground" or "border" or "speed bar" or "goal") && !k.StartsWith("house "));

    public static TheoryData<string> Names() => new(All.Keys);

    public static TheoryData<string> SolidNames() => new(Solids);

    private static Dictionary<string, Func<Model>> Build()
    {
        var d = new Dictionary<string, Func<Model>>();
        // The copy n is needed because the lambda runs later: a for loop has one i for all its
        // rounds, and by then it equals CarCount, so without the copy "car 0" would ask for
        // Car(CarCount).
        for (var i = 0; i < ToyModels.CarCount; i++) { var n = i; d[$"car {n}"] = () => ToyModels.Car(n); }
        for (var i = 0; i < ToyModels.HouseCount; i++) { var n = i; d[$"house {n}"] = () => ToyModels.House(n); }
        for (var i = 0; i < ToyModels.TreeCount; i++) { var n = i; d[$"tree {n}"] = () => ToyModels.Tree(n); }
        for (var i = 0; i < ToyModels.BallCount; i++) { var n = i; d[$"ball {n}"] = () => ToyModels.Ball(n); }
        for (var i = 0; i < ToyModels.BlockCount; i++) { var n = i; d[$"block {n}"] = () => ToyModels.Block(n); }
        d["cone"] = ToyModels.Cone;
        d["laughing ball"] = ToyModels.LaughingBall;
        d["spinning top"] = ToyModels.SpinningTop;
        d["balloon"] = ToyModels.Balloon;
        d["jump board"] = ToyModels.JumpBoard;
        d["surprise box"] = ToyModels.SurpriseBoxBase;
        d["box flap"] = ToyModels.SurpriseBoxFlap;
        d["clown"] = ToyModels.Clown;
        d["cannon"] = ToyModels.Cannon;
        d["water pistol"] = ToyModels.WaterPistol;
        d["water drop"] = ToyModels.WaterDrop;
        // The keys "border", "goal", "speed bar" and "ground" are spelled out again in Solids;
        // renaming one only here would send that model into the checks for closed solids.
        d["border"] = ToyModels.BorderPiece;
        d["goal"] = ToyModels.GoalArch;
        d["steering wheel"] = ToyModels.SteeringWheel;
        d["accelerator"] = ToyModels.AcceleratorPedal;
        d["brake"] = ToyModels.BrakePedal;
        d["speed bar"] = ToyModels.SpeedBar;
        d["pedestal"] = ToyModels.Pedestal;
        d["ground"] = ToyModels.Ground;
        return d;
    }
}
