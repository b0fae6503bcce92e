namespace ToyDrive.Tests.Window;

/// <summary>A test that needs a real display: skipped, saying why, when there is none.</summary>
public class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (DISPLAY is not set): run the tests under xvfb-run, as .ci/run does";
    }
}

/// <summary>A window test that also clicks through the X test extension; skipped without it.</summary>
public sealed class ClickFactAttribute : WindowFactAttribute
{
    public ClickFactAttribute()
    {
        if (Skip is null && !FakeMouse.Available) Skip = "the X test extension library (libXtst.so.6) is not installed";
    }
}
