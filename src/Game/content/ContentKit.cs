namespace ToyDrive.Game.Content;

/// <summary>The whole content kit at once.</summary>
public static class ContentKit
{
    private static Task? _warm;

    /// <summary>
    /// Makes every model, texture, picture and clip on a worker thread (about a second of work in
    /// all), so later scenes find them ready instead of building them while a child waits. A piece
    /// asked for meanwhile is made (or waited for) just once; calling this again returns the same task.
    /// </summary>
    public static Task WarmUp() => _warm ??= Task.Run(BuildAll);

    /// <summary>Builds everything on the calling thread (tools and checks).</summary>
    public static void BuildAll()
    {
        // with the simpler looks the road scenes draw from high above and, joined, from the car
        for (var i = 0; i < ToyModels.CarCount; i++) _ = ToyModels.Car(i).Joined;
        for (var i = 0; i < ToyModels.HouseCount; i++) _ = ToyModels.House(i).Joined;
        for (var i = 0; i < ToyModels.TreeCount; i++) _ = ToyModels.Tree(i).Joined;
        foreach (var kind in Enum.GetValues<IconKind>()) Icons.Get(kind);
        for (var g = 1; g <= 6; g++)
        {
            Pictures.TitleButton(g);
            HelpPages.For(g);
        }
        _ = Pictures.LaughingFaces;
        _ = Pictures.TitleBanner;
        _ = Pictures.HouseBanner;
        _ = Pictures.Interstitial;
        _ = SoundBank.All.Count();
        ToyModels.Cone();
        ToyModels.LaughingBall();
        ToyModels.SpinningTop();
        ToyModels.Balloon();
        ToyModels.JumpBoard();
        ToyModels.SurpriseBoxBase();
        ToyModels.SurpriseBoxFlap();
        ToyModels.Clown();
        ToyModels.Cannon();
        ToyModels.WaterPistol();
        ToyModels.WaterDrop();
        ToyModels.BorderPiece();
        ToyModels.GoalArch();
        ToyModels.SteeringWheel();
        ToyModels.AcceleratorPedal();
        ToyModels.BrakePedal();
        ToyModels.SpeedBar();
        ToyModels.Ground();
        for (var i = 0; i < ToyModels.BallCount; i++) ToyModels.Ball(i);
        for (var i = 0; i < ToyModels.BlockCount; i++) ToyModels.Block(i);
    }
}
