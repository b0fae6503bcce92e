/*
 * Turns the command line into an exit code: unusable options give 2 with a message on stderr, help
 * wins over version and both give 0, writing an icon gives 0 or 1, and otherwise App.Run decides.
 */
namespace ToyDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"{ProgramInfo.Name}: {error} (see {ProgramInfo.Name} --help)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(ProgramInfo.NameAndVersion);
            return 0;
        }
        if (options.WriteIcon is { } iconFile) return WindowIcon.WriteFile(iconFile, Console.Error) ? 0 : 1;
        return App.Run(options);
    }
}
