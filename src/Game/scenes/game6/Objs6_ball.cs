namespace ToyDrive.Game;

/// <summary>A ball of the toy room: kicked like a cone, with its own bouncy sound.</summary>
public class Objs6_ball : Objs6
{
    protected override void Kicked(Cars6 car) => ginfo?.snd?.PlaySoundG3(Sounds6.Ball);
}
