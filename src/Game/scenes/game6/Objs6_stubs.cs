using ToyDrive.Engine;

namespace ToyDrive.Game;

// stand-ins until the block and the water pistol land
public class Objs6_tmk : Component
{
    public void Init(Controller6 ctrl, gameInfo context) { }
    public void PleaseFirstMove() { }
    public void EndOfFirstMove() { }
}

public class Objs6_water : Component
{
    public void SetTarget(Cars6 car, int index) { }
}
