using System.Globalization;
using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>Prints the fingers the render test sees begin and end, so a window test can check the mouse path end to end.</summary>
internal sealed class TouchReporter : Component
{
    private bool _ready;

    public override void Update()
    {
        if (!_ready)
        {
            _ready = true;
            Console.WriteLine($"rendertest: ready {Screen.Width}x{Screen.Height}");
        }
        foreach (var t in Input.Touches)
            if (t.Phase is TouchPhase.Began or TouchPhase.Ended)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"rendertest: finger {t.Id} {(t.Phase == TouchPhase.Began ? "down" : "up")} at {t.Position.X:0},{t.Position.Y:0}"));
    }
}
