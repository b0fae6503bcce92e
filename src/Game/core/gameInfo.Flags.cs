namespace ToyDrive.Game;

// Stored integer settings, the traffic side and the empty debug hooks.
public partial class gameInfo
{
    public int getFlagInt(string name, int isNothing) => Settings.GetInt(name, isNothing);

    /// <summary>Stores a value; the store is written when someone flushes it.</summary>
    public void setFlagInt(string name, int value) => Settings.SetInt(name, value);

    /// <summary>Switches the traffic side and stores it at once; every car follows at its next step.</summary>
    public void ReverseRoad()
    {
        RoadLeft = !RoadLeft;
        Settings.SetInt("IsRoadLeft", RoadLeft ? 1 : 0);
        Settings.Flush();
    }

    public void MyDebug1(string s) { }
    public void MyDebug2(string s) { }
    public void MyDebug3(string s) { }
    public void MyDebug4(string s) { }
    public void MyDebugClear() { }
}
