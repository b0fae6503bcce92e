namespace ToyDrive.Game;

/// <summary>Numbers of the toy room's sounds in the sound player's game list, and the general hit sound.</summary>
public static class Sounds6
{
    public const int Ball = 0;
    public const int Fireworks = 1;
    public const int BoxTouch = 2;
    public const int Confetti = 3;
    public const int Clown = 4;
    public const int Water = 5;
    public const int CannonFire = 6;
    public const int CannonLoad = 7;
    public const int JumpBoard = 8;
    public const int SpinningTop = 9;
    public const int Laugh = 10;
    public const int Blocks = 11;
    public const int WaterShot = 12;
    public const int Splash = 13;
    public const int PistolSpin = 14;
    public const int Balloon = 15;

    /// <summary>The general object-hit sound (channel 1).</summary>
    public const int ObjHit = 9;
}
