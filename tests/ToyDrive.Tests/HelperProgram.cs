using ToyDrive.Tests.Engine;

namespace ToyDrive.Tests;

/// <summary>
/// The test assembly run as a program (<c>dotnet ToyDrive.Tests.dll MODE ...</c>): small helper
/// processes for tests about several copies of the game at once. The test runner never calls this.
/// </summary>
public static class HelperProgram
{
    public static int Main(string[] args) => args switch
    {
        ["save-settings", var path, var writer, var count] => SettingsSaver.Run(path, int.Parse(writer), int.Parse(count)),
        _ => 2,
    };
}
