using System.Reflection;

namespace ToyDrive.Desktop;

/// <summary>The program's name and version, as <c>--version</c> prints them.</summary>
public static class ProgramInfo
{
    public const string Name = "ToyDrive";

    /// <summary>The version the program was built as, without the build's source revision ("1.0.0").</summary>
    public static string Version
    {
        get
        {
            var asm = typeof(ProgramInfo).Assembly;
            var text = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                       ?? asm.GetName().Version?.ToString(3) ?? "0.0.0";
            // the build appends "+<commit>" to the informational version
            var plus = text.IndexOf('+');
            return plus >= 0 ? text[..plus] : text;
        }
    }

    public static string NameAndVersion => $"{Name} {Version}";
}
